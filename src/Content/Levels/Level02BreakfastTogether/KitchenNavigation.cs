using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Content.Levels;

/// <summary>While its level is played, people find their way over a fine grid of the home's ground floor.</summary>
public sealed class KitchenNavigation : Component
{
    protected override void OnEnabled()
    {
        var house = TownPlan.House;
        World.GetSystem<NavigationSystem>().Settings = new NavigationGridSettings
        {
            CellSize = 0.2f,
            AgentRadius = 0.25f,
            Area = new Bounds3(new(house.MinX, HomePlan.GroundFloor - 0.3f, house.MinZ), new(house.MaxX, HomePlan.GroundFloor + 2.5f, house.MaxZ)),
        };
    }
}
