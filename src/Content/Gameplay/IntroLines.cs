using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Scheduling;
using NineMonths.Game.Story;

namespace NineMonths.Content.Gameplay;

/// <summary>Puts the intro lines into the player's language, then lets them be typed: the typing waits for the string table.</summary>
public sealed class IntroLines : Component
{
    /// <summary>The typing of the lines, woken once they are in the player's language.</summary>
    public StartingAnimationController? Lines;

    /// <summary>Each line's entry, in the order typed; a missing entry keeps the line as written.</summary>
    public List<LocalisedTextReference> Entries = [];

    protected override void OnStarted() => StartRoutine(Localise());

    private IEnumerator<Wait?> Localise()
    {
        var lookups = Entries.Select(entry => entry.GetText(World)).ToList();
        foreach (var lookup in lookups)
        {
            yield return Wait.For(lookup);
        }
        if (Lines is null)
        {
            yield break;
        }
        for (var i = 0; i < lookups.Count && i < Lines.Texts.Count; i++)
        {
            if (lookups[i].Result is { Length: > 0 } text)
            {
                Lines.Texts[i] = text;
            }
        }
        Lines.Owner.IsActive = true;
    }
}
