namespace NineMonths.Game.Minimap;

/// <summary>What a patch of the map shows, which decides its colour.</summary>
public enum MapAreaKind
{
    /// <summary>Grass around and between things.</summary>
    Ground,

    /// <summary>A road surface.</summary>
    Road,

    /// <summary>A pavement or paved square.</summary>
    Pavement,

    /// <summary>A park, lawn or garden.</summary>
    Park,

    /// <summary>A pond, pool or other water.</summary>
    Water,

    /// <summary>A car park or drive.</summary>
    Parking,

    /// <summary>A building's footprint.</summary>
    Building,
}
