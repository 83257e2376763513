/*
 * Turns the town plan into a flat, ordered list of named rectangles for the minimap. Build runs
 * once, when Shapes is initialised, and OfKind filters that same list on each enumeration.
 * Position in the list is the only record of depth, so a new shape has to be added after
 * everything it should cover. Most rectangles come straight from TownPlan and follow changes
 * there, but the pavement square and the street ends are literals.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Sites;

namespace NineMonths.Content.Town.Layout;

/// <summary>
/// The town's footprint seen from above, for drawing the minimap: ground, roads, pavements, parks, water, car parks and
/// buildings, as outlines in world X and Z. Draw them in list order (later shapes lie on top).
/// </summary>
public static class MinimapLayout
{
    /// <summary>The square the whole town fits in (X and Z from −size to +size).</summary>
    public const float HalfSize = TownPlan.HalfSize;

    /// <summary>Every shape, lowest first.</summary>
    public static IReadOnlyList<MinimapShape> Shapes { get; } = Build();

    /// <summary>The shapes of one kind.</summary>
    public static IEnumerable<MinimapShape> OfKind(MinimapKind kind) => Shapes.Where(s => s.Kind == kind);

    private static List<MinimapShape> Build()
    {
        var shapes = new List<MinimapShape> { Rect("Town", MinimapKind.Ground, new Area(-HalfSize, -HalfSize, HalfSize, HalfSize)) };
        shapes.Add(Rect("Pavements", MinimapKind.Pavement, new Area(-96f, -96f, 96f, 96f)));
        foreach (var line in TownPlan.StreetLines)
        {
            // Each line value gives two roads, one at that X and one at that Z, so crossings need
            // no shape of their own. Ending at 93.5 leaves a 2.5 wide rim of the pavement square,
            // which reaches 96.
            shapes.Add(Rect($"Street x {line}", MinimapKind.Road, new Area(line - TownPlan.RoadHalfWidth, -93.5f, line + TownPlan.RoadHalfWidth, 93.5f)));
            shapes.Add(Rect($"Street z {line}", MinimapKind.Road, new Area(-93.5f, line - TownPlan.RoadHalfWidth, 93.5f, line + TownPlan.RoadHalfWidth)));
        }
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                // Blocks paint ground back over the pavement square; pavement stays visible only
                // where neither a road nor a later shape covers it.
                shapes.Add(Rect($"Block {column},{row}", MinimapKind.Ground, TownPlan.Block(column, row)));
            }
        }
        shapes.Add(Rect("Home garden", MinimapKind.Park, TownPlan.HomePlot));
        shapes.Add(Rect("Park", MinimapKind.Park, TownPlan.Park));
        shapes.Add(Rect("Town square", MinimapKind.Pavement, TownPlan.TownSquare));
        shapes.AddRange(ParkBuilder.Paths.Select((path, i) => Rect($"Park path {i + 1}", MinimapKind.Pavement, path)));
        shapes.Add(Rect("Pond", MinimapKind.Water, TownPlan.Pond));
        // The drive is stretched east to the edge of the home plot, and must follow the garden,
        // which would otherwise hide it.
        shapes.Add(Rect("Home drive", MinimapKind.Parking, Home.HomePlan.Drive with { MaxX = TownPlan.HomePlot.MaxX }));
        shapes.Add(Rect("Gym car park", MinimapKind.Parking, TownPlan.GymParking));
        shapes.Add(Rect("Clinic car park", MinimapKind.Parking, TownPlan.ClinicParking));
        shapes.Add(Rect("Supermarket car park", MinimapKind.Parking, TownPlan.SupermarketParking));
        shapes.Add(Rect("Hospital forecourt", MinimapKind.Parking, TownPlan.HospitalForecourt));
        shapes.Add(Rect("House", MinimapKind.Building, TownPlan.House));
        shapes.Add(Rect("Garage", MinimapKind.Building, TownPlan.Garage));
        shapes.Add(Rect("Gym", MinimapKind.Building, TownPlan.Gym));
        shapes.Add(Rect("Swimming pool", MinimapKind.Building, TownPlan.PoolHall));
        // Has to come after the pool hall, whose footprint would cover the water.
        shapes.Add(Rect("Pool water", MinimapKind.Water, TownPlan.PoolBasin));
        shapes.Add(Rect("Restaurant", MinimapKind.Building, TownPlan.Restaurant));
        shapes.Add(Rect("Clinic", MinimapKind.Building, TownPlan.Clinic));
        shapes.Add(Rect("Supermarket", MinimapKind.Building, TownPlan.Supermarket));
        shapes.Add(Rect("Hospital", MinimapKind.Building, TownPlan.Hospital));
        shapes.AddRange(TownPlan.Houses.Select((house, i) => Rect($"Neighbour's house {i + 1}", MinimapKind.Building, house.Footprint)));
        return shapes;
    }

    /// <summary>
    /// The outline's corner order is whatever Area.Corners returns, and MinimapShape expects it
    /// counter-clockwise with north up.
    /// </summary>
    private static MinimapShape Rect(string name, MinimapKind kind, Area area) => new(name, kind, area.Corners());
}
