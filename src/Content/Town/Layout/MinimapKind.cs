namespace NineMonths.Content.Town.Layout;

/// <summary>What a minimap shape is, so the minimap can colour it.</summary>
public enum MinimapKind
{
    /// <summary>Grass around and between things.</summary>
    Ground,

    /// <summary>A road surface.</summary>
    Road,

    /// <summary>A pavement or paved square.</summary>
    Pavement,

    /// <summary>A park or garden lawn.</summary>
    Park,

    /// <summary>Water: the pond and the pool.</summary>
    Water,

    /// <summary>A car park or drive.</summary>
    Parking,

    /// <summary>A building's footprint.</summary>
    Building,
}
