using NineMonths.Content.Town.Geometry;

namespace NineMonths.Content.Town.Layout;

/// <summary>
/// The town's plan in metres: a grid of two-lane streets and the ground each place stands on. The builders, the named
/// places and the minimap all read these figures, so they always agree.
/// </summary>
public static class TownPlan
{
    /// <summary>Half the town's width: the ground runs from −HalfSize to +HalfSize on X and Z.</summary>
    public const float HalfSize = 126f;

    /// <summary>Half the width of a two-lane road, kerb to kerb.</summary>
    public const float RoadHalfWidth = 3.5f;

    /// <summary>Width of the pavement on each side of a road.</summary>
    public const float PavementWidth = 2.5f;

    /// <summary>How far the pavement stands above the road.</summary>
    public const float KerbHeight = 0.15f;

    /// <summary>Half the width of a street from one building line to the other.</summary>
    public const float StreetHalfWidth = RoadHalfWidth + PavementWidth;

    /// <summary>Where the streets run: north–south streets at these X, east–west streets at these Z.</summary>
    public static readonly float[] StreetLines = [-90f, -30f, 30f, 90f];

    /// <summary>The Home's plot: house, gardens, garage and drive.</summary>
    public static readonly Area HomePlot = new(-84f, -78f, -36f, -42f);

    /// <summary>The house itself, two storeys.</summary>
    public static readonly Area House = new(-66f, -70f, -54f, -56f);

    /// <summary>The garage beside the house.</summary>
    public static readonly Area Garage = new(-64f, -54f, -56f, -47f);

    /// <summary>The park with its paths and pond.</summary>
    public static readonly Area Park = new(-24f, -84f, 24f, -36f);

    /// <summary>The pond in the park.</summary>
    public static readonly Area Pond = new(-2f, -76f, 16f, -64f);

    /// <summary>The gym building.</summary>
    public static readonly Area Gym = new(52f, -58f, 82f, -40f);

    /// <summary>The gym's car park in front of it.</summary>
    public static readonly Area GymParking = new(36f, -60f, 50f, -38f);

    /// <summary>The indoor swimming pool building.</summary>
    public static readonly Area PoolHall = new(44f, -82f, 82f, -62f);

    /// <summary>The pool's basin inside the hall.</summary>
    public static readonly Area PoolBasin = new(50f, -77f, 75f, -67f);

    /// <summary>The restaurant in the town centre.</summary>
    public static readonly Area Restaurant = new(-20f, 6f, 4f, 22f);

    /// <summary>The square beside the restaurant.</summary>
    public static readonly Area TownSquare = new(-24f, -24f, 24f, 4f);

    /// <summary>The clinic.</summary>
    public static readonly Area Clinic = new(-76f, -14f, -52f, 6f);

    /// <summary>The clinic's car park in front of it.</summary>
    public static readonly Area ClinicParking = new(-50f, -22f, -36f, 22f);

    /// <summary>The supermarket.</summary>
    public static readonly Area Supermarket = new(38f, -20f, 62f, 20f);

    /// <summary>The supermarket's car park behind it, reached through the barrier.</summary>
    public static readonly Area SupermarketParking = new(65f, -23f, 84f, 23f);

    /// <summary>The hospital at the north edge of town.</summary>
    public static readonly Area Hospital = new(-30f, 106f, 30f, 124f);

    /// <summary>The drop-off bay in front of the hospital's entrance.</summary>
    public static readonly Area HospitalForecourt = new(-14f, 96f, 14f, 106f);

    /// <summary>The neighbours' houses in the three northern blocks: footprint and whether the front faces north.</summary>
    public static readonly IReadOnlyList<(Area Footprint, bool FacesNorth)> Houses =
    [
        .. new[] { 0, 1, 2 }.SelectMany(column => new[] { -16f, 4f }.SelectMany(dx => new (Area, bool)[]
        {
            (Area.Around(Block(column, 2).Centre.X + dx + 4.5f, 48f, 9f, 8f), false),
            (Area.Around(Block(column, 2).Centre.X + dx + 4.5f, 72f, 9f, 8f), true),
        })),
    ];

    /// <summary>The ground of one block between the streets, counted from the south-west (0, 0) to the north-east (2, 2).</summary>
    public static Area Block(int column, int row)
    {
        var west = StreetLines[column] + StreetHalfWidth;
        var south = StreetLines[row] + StreetHalfWidth;
        var east = StreetLines[column + 1] - StreetHalfWidth;
        var north = StreetLines[row + 1] - StreetHalfWidth;
        return new Area(west, south, east, north);
    }
}
