namespace NineMonths.Game.Minimap;

/// <summary>What a patch of the map shows, which decides its colour.</summary>
public enum MapAreaKind
{
    /// <summary>A road or street.</summary>
    Street,

    /// <summary>A pavement, square or other paved ground.</summary>
    Paved,

    /// <summary>A building's footprint.</summary>
    Building,

    /// <summary>A park, lawn or garden.</summary>
    Park,

    /// <summary>A pond, pool or other water.</summary>
    Water,

    /// <summary>A car park.</summary>
    Parking,
}
