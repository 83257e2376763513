namespace NineMonths.Engine.Physics;

/// <summary>What a move ran into.</summary>
[Flags]
public enum MoveFlags
{
    /// <summary>Nothing: the move went through freely.</summary>
    None = 0,

    /// <summary>Something blocked the move sideways: a wall, furniture, a kerb too high to step.</summary>
    Sides = 1,

    /// <summary>The shape stands on walkable ground after the move.</summary>
    Below = 2,

    /// <summary>Something above stopped the shape, such as a ceiling.</summary>
    Above = 4,
}
