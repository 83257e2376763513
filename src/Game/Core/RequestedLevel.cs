using NineMonths.Engine.Core;

namespace NineMonths.Game.Core;

/// <summary>
/// A level asked for from outside the menus (the command line) that the saved progress has not unlocked: it is played
/// for this run only, so the saved selection stays a level the player could have chosen. The main menu forgets it.
/// </summary>
public sealed class RequestedLevel : WorldSystem
{
    /// <summary>The level to play instead of the saved selection; none when the saved selection holds.</summary>
    public int? Level { get; private set; }

    /// <summary>Plays <paramref name="level"/> instead of the saved selection from now on in this run.</summary>
    public void Ask(int level) => Level = level;

    /// <summary>Goes back to the saved selection.</summary>
    public void Clear() => Level = null;
}
