using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Levels;

/// <summary>The typing of a cut-scene's text into the objective line, one letter at a time, in the chosen language.</summary>
public static class CutSceneText
{
    /// <summary>
    /// Fetches <paramref name="localised"/> (or takes <paramref name="fallback"/> when there is no reference or no text
    /// for it), types it into <paramref name="line"/> and calls <paramref name="done"/> after the last letter.
    /// </summary>
    public static IEnumerator<Wait?> Type(Component owner, LocalisedTextReference? localised, string fallback, RichText? line, double letterSeconds, Action done)
    {
        var text = fallback;
        if (localised is not null)
        {
            var lookup = localised.GetText(owner.World);
            yield return Wait.For(lookup);
            text = lookup.Result ?? fallback;
        }
        for (var i = 1; i <= text.Length; i++)
        {
            line?.Text = text[..i];
            yield return Wait.Seconds(letterSeconds);
        }
        done();
    }
}
