namespace NineMonths.Engine.Physics.Geometry;

/// <summary>The two families of primitive the narrow phase knows: rounded segments (spheres and capsules) and boxes.</summary>
internal enum ShapeKind
{
    RoundedSegment,
    Box,
}
