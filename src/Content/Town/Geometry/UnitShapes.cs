using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Geometry;

/// <summary>Low-polygon unit shapes, made once and placed by matrices; kept coarse because every vertex is drawn in software.</summary>
internal static class UnitShapes
{
    /// <summary>An upright cylinder of diameter 1 and height 1, eight-sided.</summary>
    public static readonly Mesh Cylinder = MeshShapes.Cylinder(0.5f, 1f, 8);

    /// <summary>A ball of diameter 1, coarse.</summary>
    public static readonly Mesh Ball = MeshShapes.Sphere(0.5f, 9, 6);

    /// <summary>The placement of a unit shape scaled to <paramref name="size"/>, turned about the vertical and moved to <paramref name="centre"/>.</summary>
    public static Matrix4x4 Place(Vector3 centre, Vector3 size, float yawDegrees = 0f) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(centre);

    /// <summary>The placement of a unit cylinder lying along X (a wheel's axle), scaled to diameter and width.</summary>
    public static Matrix4x4 Lying(Vector3 centre, float diameter, float width, float yawDegrees = 0f) =>
        Matrix4x4.CreateScale(diameter, width, diameter) * Matrix4x4.CreateRotationZ(MathF.PI / 2) *
        Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(centre);
}
