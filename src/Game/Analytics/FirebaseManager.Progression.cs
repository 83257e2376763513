namespace NineMonths.Game.Analytics;

public sealed partial class FirebaseManager
{
    /// <summary>The kind of level a progression event is about.</summary>
    public enum LevelType
    {
        Mode1,
        Mode2,
        Mode3,
        Mode4,
        Mode5,
    }

    /// <summary>What happened to the level; its name is the event's name.</summary>
    public enum LevelStatus
    {
        LevelStart,
        LevelFailed,
        LevelComplete,
        LevelSkip,
    }

    /// <summary>Why a level was failed.</summary>
    public enum LevelFailReason
    {
        NotApplicable,
        OutOfTime,
        OutOfMoves,
        Collided,
        OutOfHealth,
    }
}
