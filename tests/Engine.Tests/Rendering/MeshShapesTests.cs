/*
 * Checks generated meshes by geometry instead of stored vertex lists, so a shape's tessellation
 * can change without breaking the tests. Make turns a shape name into a mesh with fixed sizes, and
 * the two theories run their checks on that mesh. The remaining tests feed boxes into MeshCombiner
 * and StaticBatching and inspect the merged vertices, indices and colours.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Rendering;

public class MeshShapesTests
{
    public static TheoryData<string> ShapeNames => ["Box", "Sphere", "Cylinder", "Capsule", "Plane"];

    /// <summary>
    /// Any name without its own arm falls through to the plane, so a name added to ShapeNames needs
    /// an arm here too, or the plane is tested twice.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "Box" => MeshShapes.Box(new Vector3(1, 2, 3)),
        "Sphere" => MeshShapes.Sphere(0.5f, 12, 8),
        "Cylinder" => MeshShapes.Cylinder(0.5f, 2f, 12),
        "Capsule" => MeshShapes.Capsule(0.5f, 2f, 12, 8),
        _ => MeshShapes.Plane(4, 4, 3),
    };

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Every_shape_is_whole_and_its_triangles_face_the_way_their_normals_point(string name)
    {
        var mesh = Make(name);
        mesh.Validate();
        Assert.True(mesh.TriangleCount > 0);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            // The cross product of two edges points to the side from which the corners run
            // counter-clockwise. Summing the three corner normals makes the check fit curved
            // shapes, where no single one equals the face direction.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0, $"{name} triangle {i / 3} faces inwards");
        }
        foreach (var normal in mesh.Normals)
        {
            Assert.Equal(1f, normal.Length(), 3);
        }
    }

    /// <summary>
    /// Each radius is half the shape's longest extent: the 1 by 2 by 3 box gives sqrt(1 + 4 + 9) /
    /// 2 = 1.8708, and the 4 by 4 plane sqrt(32) / 2 = 2.8284. The capsule's 1 shows that its
    /// height of 2 includes the round ends.
    /// </summary>
    [Theory]
    [InlineData("Box", 1.8708f)]
    [InlineData("Capsule", 1f)]
    [InlineData("Plane", 2.8284f)]
    public void Bounds_hold_the_shape(string name, float radius)
    {
        var mesh = Make(name);
        Assert.Equal(radius, mesh.BoundsRadius, 3);
        Assert.Equal(0f, mesh.BoundsCentre.Length(), 3);
    }

    [Fact]
    public void Combining_moves_parts_tints_them_and_keeps_mirrored_parts_facing_out()
    {
        var box = MeshShapes.Box();
        var combined = MeshCombiner.Combine(
        [
            new MeshPart(box, Matrix4x4.CreateTranslation(10, 0, 0), Color.FromHex("#FF0000")),
            new MeshPart(box, Matrix4x4.CreateScale(-1, 1, 1)),
        ]);

        Assert.Equal(box.Vertices.Length * 2, combined.Vertices.Length);
        Assert.Equal(box.Indices.Length * 2, combined.Indices.Length);
        // The first part's vertices come first, and their largest corner is the box's 0.5 moved by
        // 10 along x.
        Assert.Equal(new Vector3(10.5f, 0.5f, 0.5f), combined.Vertices.Take(box.Vertices.Length).Aggregate(Vector3.Max));
        Assert.Equal(Color.FromHex("#FF0000"), combined.Colors[0]);
        Assert.Equal(Color.White, combined.Colors[^1]);
        // Only the second part's triangles are walked. A scale of -1 on one axis reverses the
        // winding, so the combiner has to swap corners for face and normal to agree again.
        for (var i = box.Indices.Length; i < combined.Indices.Length; i += 3)
        {
            var (a, b, c) = (combined.Indices[i], combined.Indices[i + 1], combined.Indices[i + 2]);
            var face = Vector3.Cross(combined.Vertices[b] - combined.Vertices[a], combined.Vertices[c] - combined.Vertices[a]);
            Assert.True(Vector3.Dot(face, combined.Normals[a]) > 0);
        }
    }

    [Fact]
    public void Static_batching_merges_scenery_per_material_and_switches_the_originals_off()
    {
        using var world = TestWorlds.WithScene();
        var room = world.CreateObject("Room");
        room.LocalPosition = new Vector3(0, 0, 5);
        var plaster = new Material(name: "Plaster");
        var wood = new Material(name: "Wood");
        var originals = new List<MeshRenderer>();
        for (var i = 0; i < 4; i++)
        {
            var part = room.CreateChild($"Wall {i}");
            part.LocalPosition = new Vector3(i, 0, 0);
            var renderer = part.Add<MeshRenderer>();
            renderer.Mesh = MeshShapes.Box();
            renderer.SharedMaterial = i < 3 ? plaster : wood;
            originals.Add(renderer);
        }

        var combined = StaticBatching.Combine(room);

        // Three walls share plaster and become one batch of 3 * 24 vertices. Wood has a single
        // renderer, which is left alone and stays enabled.
        var batch = Assert.Single(combined);
        Assert.Same(plaster, batch.SharedMaterial);
        Assert.Equal(3 * 24, batch.Mesh!.Vertices.Length);
        Assert.All(originals.Take(3), r => Assert.False(r.IsEnabled));
        Assert.True(originals[3].IsEnabled);
        // The largest corner belongs to the wall at x = 2 in the room at z = 5, hence 2.5 and 5.5.
        // Going through the owner's world matrix checks the placement whichever space the batch
        // stores its vertices in.
        Assert.Equal(new Vector3(2.5f, 0.5f, 5.5f), Vector3.Transform(batch.Mesh.Vertices.Aggregate(Vector3.Max), batch.Owner.WorldMatrix));
    }
}
