using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>One mesh placed by a matrix and tinted, as an input of <see cref="MeshCombiner"/>.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color Tint)
{
    /// <summary>A part placed by <paramref name="transform"/> without a tint.</summary>
    public MeshPart(Mesh mesh, Matrix4x4 transform)
        : this(mesh, transform, Color.White)
    {
    }
}
