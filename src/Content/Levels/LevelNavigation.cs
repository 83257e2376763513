using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Content.Levels;

/// <summary>While its level is played, the people of the level find their way over a grid of just the part of town it is played in.</summary>
public sealed class LevelNavigation : Component
{
    /// <summary>The part of town the grid covers, from the floor to head height.</summary>
    public Bounds3 Area;

    /// <summary>The grid's cell size in metres: fine indoors, coarser outside.</summary>
    public float CellSize = 0.2f;

    protected override void OnEnabled() => World.GetSystem<NavigationSystem>().Settings = new NavigationGridSettings
    {
        CellSize = CellSize,
        AgentRadius = 0.25f,
        Area = Area,
    };
}
