using NineMonths.Content.Town.Look;

namespace NineMonths.Content.Town.Geometry;

/// <summary>A slab of walkable ground: its solid box, its surface, its rectangle seen from above and the height of its top.</summary>
internal readonly record struct GroundSlab(SolidBox Box, Surface Surface, Area Area, float Top);
