using NineMonths.Engine.Physics;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Navigation;

/// <summary>How the walkable grid is built from the scene's fixed colliders.</summary>
public sealed record NavigationGridSettings
{
    /// <summary>The side of one square cell, in metres; finer cells fit narrow doors, coarser ones plan faster.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>How far an agent's centre keeps from obstacles, in metres.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>The free height an agent needs above the floor, in metres.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>The highest step between neighbouring cells an agent walks over, in metres.</summary>
    public float StepHeight { get; init; } = 0.35f;

    /// <summary>The area covered; null covers every fixed solid collider of the scene.</summary>
    public Bounds3? Area { get; init; }

    /// <summary>The layers whose colliders count as floor and obstacles.</summary>
    public LayerSet Layers { get; init; } = LayerSet.All;

    /// <summary>The most cells a grid may have; a larger area is refused with a message rather than filling memory.</summary>
    public int MaxCells { get; init; } = 4_000_000;
}
