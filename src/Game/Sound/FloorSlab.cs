using System.Numerics;

namespace NineMonths.Game.Sound;

/// <summary>One rectangle of floor seen from above (world X and Z), its kind and the height of its top.</summary>
public readonly record struct FloorSlab(FloorKind Kind, Vector2 Min, Vector2 Max, float Top);
