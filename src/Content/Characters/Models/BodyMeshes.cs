using System.Numerics;
using NineMonths.Content.Characters.Clothes;
using NineMonths.Content.Characters.Meshes;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Models;

/// <summary>The smooth clothed parts of a body, each in its bone's space with its place on the body texture.</summary>
public sealed class BodyMeshes(BodyProportions body)
{
    private float Fem => body.Build.Feminine ? 1 : 0;

    /// <summary>Ribcage and shoulders, on the chest bone; a feminine chest is fuller at the front.</summary>
    public Mesh Chest()
    {
        const float top = 0.26f;
        const float length = 0.32f;
        var width = body.Build.Shoulders;
        var depth = 0.62f * body.Build.Girth;
        return new SurfaceBuilder().Surface(24, 14, (u, v) =>
        {
            var angle = (u - 0.5f) * MathF.Tau;
            var closing = v < 0.05f ? MathF.Sqrt(v / 0.05f) : 1;
            var r = (0.07f + 0.095f * Shapes.Smooth(0.05f, 0.26f, v) - 0.018f * Shapes.Smooth(0.5f, 1, v)) * closing;
            var front = MathF.Max(0, MathF.Cos(angle));
            var fullness = 1 + Fem * 0.2f * front * front * MathF.Exp(-MathF.Pow((v - 0.5f) / 0.16f, 2));
            return new Vector3(MathF.Sin(angle) * r * width, top - v * length, MathF.Cos(angle) * r * depth * fullness);
        }, (_, v) => new Vector3(0, top - v * length, 0), BodyAtlas.Chest).Build("Chest");
    }

    /// <summary>The waist, on the spine bone.</summary>
    public Mesh Waist() => new SurfaceBuilder().Lathe(new Vector3(0, 0.2f, 0), 0.27f,
        v => (0.135f - (0.004f + 0.012f * Fem) * MathF.Sin(MathF.PI * v)) * body.Build.Girth,
        BodyAtlas.Waist, depthScale: 0.66f, widthScale: 1 + 0.05f * (body.Build.Hips - 1), columns: 24, rows: 8).Build("Waist");

    /// <summary>A pregnant belly on the spine bone, or null for a body without one.</summary>
    public Mesh? Belly()
    {
        var size = body.Build.Belly;
        if (size <= 0)
        {
            return null;
        }
        var radii = new Vector3(0.128f, 0.175f, 0.125f) * (0.6f + 0.4f * size);
        return new SurfaceBuilder().Ellipsoid(new Vector3(0, 0.07f, 0.02f + 0.05f * size), radii, BodyAtlas.Belly, 22, 16).Build("Belly");
    }

    /// <summary>The hips and seat, on the pelvis bone.</summary>
    public Mesh Hips() => new SurfaceBuilder().Lathe(new Vector3(0, 0.07f, 0), 0.2f, v =>
    {
        var closing = v > 0.75f ? MathF.Sqrt(Math.Max(0, 1 - MathF.Pow((v - 0.75f) / 0.25f, 2))) : 1;
        return (0.138f + 0.014f * MathF.Sin(MathF.PI * v * 0.7f)) * closing;
    }, BodyAtlas.Hips, depthScale: 0.72f * body.Build.Girth, widthScale: body.Build.Hips, columns: 24, rows: 10).Build("Hips");

    /// <summary>An upper arm hanging from the shoulder.</summary>
    public Mesh UpperArm() => new SurfaceBuilder().Lathe(new Vector3(0, 0.035f, 0), body.UpperArmLength + 0.06f,
        Shapes.Limb(0.053f * body.Limb, 0.042f * body.Limb, 0.16f), BodyAtlas.UpperArm, columns: 14, rows: 10).Build("Upper arm");

    /// <summary>A forearm hanging from the elbow, with a rounded elbow so the arm bends without a pinch.</summary>
    public Mesh LowerArm() => Joint(new SurfaceBuilder().Lathe(new Vector3(0, 0.025f, 0), body.LowerArmLength + 0.04f,
        Shapes.Limb(0.043f * body.Limb, 0.032f * body.Limb, 0.14f), BodyAtlas.LowerArm, columns: 14, rows: 10), 0.043f * body.Limb, BodyAtlas.LowerArm).Build("Forearm");

    /// <summary>A thigh hanging from the hip joint.</summary>
    public Mesh UpperLeg() => new SurfaceBuilder().Lathe(new Vector3(0, 0.06f, 0), body.UpperLegLength + 0.09f,
        Shapes.Limb(0.085f * body.Limb * (0.9f + 0.1f * body.Build.Hips), 0.06f * body.Limb, 0.14f), BodyAtlas.UpperLeg, columns: 16, rows: 10).Build("Thigh");

    /// <summary>A shin hanging from the knee, with a rounded knee.</summary>
    public Mesh LowerLeg() => Joint(new SurfaceBuilder().Lathe(new Vector3(0, 0.03f, 0), body.LowerLegLength + 0.04f,
        v => Shapes.Limb(0.06f * body.Limb, 0.04f * body.Limb, 0.12f)(v) * (1 + 0.12f * MathF.Sin(MathF.PI * Math.Min(1, v * 1.6f))),
        BodyAtlas.LowerLeg, columns: 16, rows: 10), 0.058f * body.Limb, BodyAtlas.LowerLeg).Build("Shin");

    /// <summary>A shoe under the ankle, pointing forward.</summary>
    public Mesh Foot() => new SurfaceBuilder()
        .Ellipsoid(new Vector3(0, -0.035f, 0.045f), new Vector3(0.047f, 0.042f, 0.115f), BodyAtlas.Foot, 16, 10)
        .Build("Shoe");

    // A ball at the bone's joint, painted like the top of the limb, fills the gap where two limb ends meet.
    private static SurfaceBuilder Joint(SurfaceBuilder surface, float radius, UvRect limb) =>
        surface.Ellipsoid(Vector3.Zero, new Vector3(radius), new UvRect(limb.X, limb.Y, limb.Width, limb.Height * 0.06f), 14, 8);
}
