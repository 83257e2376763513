using System.Numerics;

namespace NineMonths.Content.Town.Layout;

/// <summary>One shape of the minimap: a named outline in world X (first) and Z (second), counter-clockwise on a map with north up.</summary>
public sealed record MinimapShape(string Name, MinimapKind Kind, IReadOnlyList<Vector2> Outline);
