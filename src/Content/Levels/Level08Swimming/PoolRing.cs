using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Levels;

/// <summary>The floating ring a swimmer passes through: a hoop standing across the lane, facing along it.</summary>
internal static class PoolRing
{
    /// <summary>The hoop's radius to the middle of its tube.</summary>
    public const float Radius = 0.75f;

    private const int Segments = 20;
    private const float Tube = 0.07f;

    /// <summary>A hoop in the plane across X, centred on its origin, built of short tube pieces round the circle.</summary>
    public static Mesh Hoop()
    {
        var piece = MeshShapes.Cylinder(Tube, MathF.Tau * Radius / Segments * 1.08f, 8);
        return MeshCombiner.Combine([.. Enumerable.Range(0, Segments).Select(i =>
        {
            var angle = MathF.Tau * i / Segments;
            var at = new Vector3(0, Radius * MathF.Cos(angle), Radius * MathF.Sin(angle));
            return new MeshPart(piece, Matrix4x4.CreateRotationX(angle + (MathF.PI / 2)) * Matrix4x4.CreateTranslation(at), Color.White);
        })]);
    }
}
