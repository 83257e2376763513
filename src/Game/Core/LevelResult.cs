namespace NineMonths.Game.Core;

/// <summary>How one play of a level ended; a play ends once, and the first ending stands.</summary>
public enum LevelResult
{
    /// <summary>Still playing.</summary>
    None,

    /// <summary>The level's goal was reached.</summary>
    Completed,

    /// <summary>A fail trigger or a level step failed the level.</summary>
    Failed,

    /// <summary>The level timer ran out.</summary>
    TimedOut,

    /// <summary>The player left for another scene (home, restart, next, the exit dialog's yes) before any result.</summary>
    Left,
}
