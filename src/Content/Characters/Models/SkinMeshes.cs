using System.Numerics;
using NineMonths.Content.Characters.Meshes;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Models;

/// <summary>The bare-skin parts of a body: neck, head, nose, ears and hands.</summary>
public sealed class SkinMeshes(BodyProportions body)
{
    /// <summary>The neck, on the neck bone.</summary>
    public Mesh Neck() => new SurfaceBuilder()
        .Lathe(new Vector3(0, 0.13f, 0.005f), 0.18f, _ => 0.048f * (0.92f + 0.08f * body.Build.Girth), UvRect.Whole, 0.92f, 1, 14, 4)
        .Build("Neck");

    /// <summary>The head with its face texture, on the head bone.</summary>
    public Mesh Head() => new SurfaceBuilder()
        .Ellipsoid(body.HeadCentre, body.HeadRadii, UvRect.Whole, 28, 20)
        .Build("Head");

    /// <summary>Nose and ears, on the head bone.</summary>
    public Mesh Features()
    {
        var centre = body.HeadCentre;
        var radii = body.HeadRadii;
        var features = new SurfaceBuilder()
            .Ellipsoid(centre + new Vector3(0, -0.012f, radii.Z - 0.004f), new Vector3(0.016f, 0.02f, 0.018f), UvRect.Whole, 10, 8);
        foreach (var side in new[] { -1f, 1f })
        {
            features.Ellipsoid(centre + new Vector3(side * (radii.X - 0.004f), -0.008f, -0.005f), new Vector3(0.014f, 0.027f, 0.012f), UvRect.Whole, 10, 8);
        }
        return features.Build("Nose and ears");
    }

    /// <summary>A hand hanging from the wrist, palm toward the body, thumb forward; <paramref name="side"/> is +1 for the right hand.</summary>
    public Mesh Hand(float side)
    {
        var size = 0.95f + 0.05f * body.Build.Girth;
        return new SurfaceBuilder()
            .Ellipsoid(new Vector3(0, -0.05f, 0.003f) * size, new Vector3(0.02f, 0.052f, 0.038f) * size, UvRect.Whole, 12, 10)
            .Ellipsoid(new Vector3(-side * 0.006f, -0.03f, 0.032f) * size, new Vector3(0.012f, 0.026f, 0.012f) * size, UvRect.Whole, 8, 6)
            .Build(side > 0 ? "Right hand" : "Left hand");
    }
}
