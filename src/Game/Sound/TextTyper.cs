using System.Text;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Scheduling;

namespace NineMonths.Game.Sound;

/// <summary>
/// Types a text out a letter at a time with the typing tick on every letter that shows (spaces and line breaks pass
/// silently): the one way objective lines and story conversations appear. Run it as a routine.
/// </summary>
public static class TextTyper
{
    /// <summary>
    /// Shows the first letter of <paramref name="text"/>, then one more every <paramref name="letterSeconds"/>, through
    /// <paramref name="show"/> (which gets the whole part typed so far), ticking on <paramref name="tick"/> when given.
    /// </summary>
    public static IEnumerator<Wait?> Type(string text, Action<string> show, double letterSeconds, SoundSource? tick)
    {
        var typed = new StringBuilder(text.Length);
        var pause = Wait.Seconds(letterSeconds);
        foreach (var letter in text)
        {
            typed.Append(letter);
            show(typed.ToString());
            if (!char.IsWhiteSpace(letter))
            {
                tick?.PlayOnce();
            }
            yield return pause;
        }
    }
}
