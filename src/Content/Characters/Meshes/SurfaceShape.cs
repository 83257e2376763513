using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Meshes;

/// <summary>One surface given to a <see cref="SurfaceBuilder"/>: its point and inside functions, texture place, tint and finest grid.</summary>
internal sealed record SurfaceShape(Func<float, float, Vector3> Point, Func<float, float, Vector3> Centre, UvRect Uv, Color Tint, int Columns, int Rows);
