using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>Procedural meshes centred on their origin: box, sphere, cylinder, capsule and plane.</summary>
public static class MeshShapes
{
    /// <summary>A box of the given size, with each face mapped to the whole texture.</summary>
    public static Mesh Box(Vector3 size)
    {
        var builder = new MeshBuilder();
        var half = size * 0.5f;
        Face(builder, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, half);
        Face(builder, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, half);
        Face(builder, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, half);
        Face(builder, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, half);
        Face(builder, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, half);
        Face(builder, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, half);
        return builder.Build("Box");
    }

    /// <summary>A cube with sides of 1.</summary>
    public static Mesh Box() => Box(Vector3.One);

    /// <summary>A sphere of <paramref name="radius"/> from <paramref name="slices"/> around and <paramref name="stacks"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius = 0.5f, int slices = 24, int stacks = 16)
    {
        RequireSegments(slices, stacks);
        var builder = new MeshBuilder();
        builder.Grid(slices, stacks, (u, v) =>
        {
            var normal = OnSphere(u, v);
            return (normal * radius, normal);
        });
        return builder.Build("Sphere");
    }

    /// <summary>An upright cylinder of <paramref name="radius"/> and <paramref name="height"/> with flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int slices = 24)
    {
        RequireSegments(slices, 1);
        var builder = new MeshBuilder();
        var half = height * 0.5f;
        builder.Grid(slices, 1, (u, v) =>
        {
            var around = Around(u);
            return ((around * radius) + new Vector3(0, half - (v * height), 0), around);
        });
        Cap(builder, radius, half, slices, Vector3.UnitY);
        Cap(builder, radius, -half, slices, -Vector3.UnitY);
        return builder.Build("Cylinder");
    }

    /// <summary>An upright capsule of <paramref name="radius"/>, <paramref name="height"/> tall from tip to tip.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int slices = 24, int stacks = 16)
    {
        RequireSegments(slices, stacks);
        var builder = new MeshBuilder();
        var straight = MathF.Max(0f, (height * 0.5f) - radius);
        var halfStacks = Math.Max(1, stacks / 2);
        builder.Grid(slices, halfStacks, (u, v) => CapsulePoint(u, v * 0.5f, radius, straight));
        builder.Grid(slices, halfStacks, (u, v) => CapsulePoint(u, 0.5f + (v * 0.5f), radius, -straight));
        if (straight > 0)
        {
            builder.Grid(slices, 1, (u, v) =>
            {
                var around = Around(u);
                return ((around * radius) + new Vector3(0, straight - (v * 2 * straight), 0), around);
            });
        }
        return builder.Build("Capsule");
    }

    /// <summary>A flat rectangle lying in the XZ plane facing up (+Y), split into <paramref name="divisions"/> squares per side.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int divisions = 1)
    {
        RequireSegments(divisions, divisions);
        var builder = new MeshBuilder();
        builder.Grid(divisions, divisions, (u, v) => (new Vector3((u - 0.5f) * width, 0, (0.5f - v) * depth), Vector3.UnitY));
        return builder.Build("Plane");
    }

    private static void Face(MeshBuilder builder, Vector3 normal, Vector3 right, Vector3 up, Vector3 half)
    {
        var centre = normal * half;
        var r = right * half;
        var u = up * half;
        var a = builder.Add(centre - r - u, normal, new Vector2(0, 0));
        var b = builder.Add(centre + r - u, normal, new Vector2(1, 0));
        var c = builder.Add(centre + r + u, normal, new Vector2(1, 1));
        var d = builder.Add(centre - r + u, normal, new Vector2(0, 1));
        builder.Quad(a, b, c, d);
    }

    private static void Cap(MeshBuilder builder, float radius, float y, int slices, Vector3 normal)
    {
        var centre = builder.Add(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        var first = builder.VertexCount;
        for (var i = 0; i <= slices; i++)
        {
            var around = Around((float)i / slices);
            builder.Add((around * radius) + new Vector3(0, y, 0), normal, new Vector2(0.5f + (around.X * 0.5f), 0.5f + (around.Z * 0.5f)));
        }
        for (var i = 0; i < slices; i++)
        {
            builder.Triangle(centre, first + i, first + i + 1);
        }
    }

    private static (Vector3, Vector3) CapsulePoint(float u, float v, float radius, float lift)
    {
        var normal = OnSphere(u, v);
        return ((normal * radius) + new Vector3(0, lift, 0), normal);
    }

    /// <summary>A unit point on the sphere: u goes around, v from the top pole (0) to the bottom (1).</summary>
    private static Vector3 OnSphere(float u, float v)
    {
        var polar = v * MathF.PI;
        var ring = MathF.Sin(polar);
        return new Vector3(Around(u).X * ring, MathF.Cos(polar), Around(u).Z * ring);
    }

    private static Vector3 Around(float u)
    {
        var angle = u * MathF.Tau;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    private static void RequireSegments(int around, int along)
    {
        if (around < 1 || along < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(around), $"A shape needs at least 1 segment each way, not {around} by {along}.");
        }
    }
}
