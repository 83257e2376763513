namespace NineMonths.Game.Minimap;

/// <summary>One rectangle of the map seen from above, in world metres on X (east) and Z (north).</summary>
/// <param name="Kind">What it is.</param>
/// <param name="MinX">Its west edge.</param>
/// <param name="MinZ">Its south edge.</param>
/// <param name="MaxX">Its east edge.</param>
/// <param name="MaxZ">Its north edge.</param>
public readonly record struct MapArea(MapAreaKind Kind, float MinX, float MinZ, float MaxX, float MaxZ);
