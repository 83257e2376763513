using System.Numerics;

namespace NineMonths.Engine.Physics;

/// <summary>The outcome of one move: how far the object really went and what it ran into.</summary>
/// <param name="Moved">The change of the object's world position.</param>
/// <param name="Flags">What blocked it, and whether it stands on the ground.</param>
public readonly record struct MoveResult(Vector3 Moved, MoveFlags Flags)
{
    /// <summary>True when the object stands on walkable ground after the move.</summary>
    public bool IsGrounded => (Flags & MoveFlags.Below) != 0;
}
