/*
 * Checks the merging of a figure's pieces into jointed meshes, where each vertex carries a part
 * number and the renderer supplies one placement per part. AddFigure builds a small body, arm and
 * head, JointedBatching.Combine merges the pieces that share a material, and Items describes a
 * frame to show what would be drawn. Tests pose the pieces after merging to check that drawing,
 * culling and shadows follow the parts. The others call JointedMesh, JointedMeshCache or Mesh
 * directly for simpler forms, sharing and validation.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Rendering;

public class JointedMeshTests
{
    /// <summary>
    /// The shapes are static so that every figure uses the same mesh instances; the cache tells
    /// meshes apart by instance, so building them per figure would stop two figures from sharing a
    /// merged mesh.
    /// </summary>
    private static readonly Mesh BodyShape = MeshShapes.Box(new Vector3(0.6f, 1, 0.4f));
    private static readonly Mesh HeadShape = MeshShapes.Sphere(0.25f);

    // An arm hanging 0.6 m down from its shoulder.
    private static readonly Mesh ArmShape = new("Arm")
    {
        Vertices = [.. MeshShapes.Box(new Vector3(0.15f, 0.6f, 0.15f)).Vertices.Select(v => v - new Vector3(0, 0.3f, 0))],
        Normals = MeshShapes.Box(new Vector3(0.15f, 0.6f, 0.15f)).Normals,
        Uvs = MeshShapes.Box(new Vector3(0.15f, 0.6f, 0.15f)).Uvs,
        Indices = MeshShapes.Box(new Vector3(0.15f, 0.6f, 0.15f)).Indices,
    };

    /// <summary>A body (1 m tall, its middle 1 m above the root) with an arm on its shoulder, both in cloth, and a head in skin; a camera at the origin looks along +Z.</summary>
    private sealed record Figure(SceneObject Root, SceneObject Body, SceneObject Arm, SceneObject Head, Material Cloth);

    /// <summary>
    /// Each call also adds a camera outside the figure. Two calls in one world therefore give two
    /// passes, and Items, which expects a single one, would throw; a second figure for drawing is
    /// better made with Duplicate.
    /// </summary>
    private static Figure AddFigure(World world, Vector3 at)
    {
        world.CreateObject("Camera").Add<Camera>().FarClip = 500;
        var root = world.CreateObject("Figure");
        root.LocalPosition = at;
        var cloth = new Material(name: "Cloth");
        var body = Piece(root, "Body", new Vector3(0, 1, 0), BodyShape, cloth);
        // The arm and head are children of the body, so their positions are relative to its
        // middle: the shoulder is 0.4 above it, 1.4 above the root.
        var arm = Piece(body, "Arm", new Vector3(0.4f, 0.4f, 0), ArmShape, cloth);
        var head = Piece(body, "Head", new Vector3(0, 0.75f, 0), HeadShape, new Material(name: "Skin"));
        // Only the body asks for a soft shadow; the merged renderer is expected to take this over.
        body.Get<MeshRenderer>()!.CastsBlobShadow = true;
        return new Figure(root, body, arm, head, cloth);
    }

    private static SceneObject Piece(SceneObject parent, string name, Vector3 position, Mesh mesh, Material material)
    {
        var piece = parent.CreateChild(name);
        piece.LocalPosition = position;
        piece.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        return piece;
    }

    /// <summary>
    /// Reads the mesh from the piece's own renderer, so it has to be called before Combine, which
    /// replaces the renderers of the pieces it merges.
    /// </summary>
    private static Vector3[] WorldVertices(SceneObject piece)
    {
        var world = piece.WorldMatrix;
        return [.. piece.Get<MeshRenderer>()!.Mesh!.Vertices.Select(v => Vector3.Transform(v, world))];
    }

    /// <summary>
    /// Describes a new frame on each call, so changes made to the pieces since the last call are
    /// seen.
    /// </summary>
    private static IReadOnlyList<DrawItem> Items(World world) => world.GetSystem<RenderSystem>().DescribeFrame().Passes.Single().Items;

    [Fact]
    public void One_material_of_a_figure_becomes_one_item_whose_parts_stand_where_its_pieces_stood_and_follow_them()
    {
        using var world = TestWorlds.WithScene();
        var figure = AddFigure(world, new Vector3(0, -1, 6));
        // Turning the arm before merging gives body and arm different rotations, so using one
        // placement for both would put the arm's vertices in the wrong place.
        figure.Arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        var before = WorldVertices(figure.Body).Concat(WorldVertices(figure.Arm)).ToArray();

        var jointed = JointedBatching.Combine(figure.Root).Single();

        Assert.Equal([figure.Body, figure.Arm], jointed.Parts);
        // Of the three renderers two remain: the merged one for the cloth and the head's own,
        // since nothing else shares its material.
        Assert.Equal(2, figure.Root.FindAllInDescendants<MeshRenderer>().Count);
        Assert.NotNull(figure.Head.Get<MeshRenderer>());
        var items = Items(world);
        Assert.Equal(["Cloth", "Skin"], items.Select(i => i.Material.Name).Order());
        var item = items.Single(i => i.Material == figure.Cloth);
        // The part placements already lead to world space, so the item's own matrix must be the
        // identity or the figure would be moved twice.
        Assert.Equal(Matrix4x4.Identity, item.World);
        Assert.Equal(before.Length, item.Mesh.Vertices.Length);
        // Merged vertices keep the order of the pieces, body first and then arm, which is why
        // index i means the same vertex in both arrays.
        for (var i = 0; i < before.Length; i++)
        {
            var posed = Vector3.Transform(item.Mesh.Vertices[i], item.PartPlacements![item.Mesh.VertexParts[i]]);
            Assert.True(Vector3.Distance(before[i], posed) < 1e-5f, $"vertex {i} is drawn at {posed}, not at {before[i]} where its piece put it");
        }

        figure.Arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.2f);
        // Index 1 is the arm, as in Parts. Its placement equals the arm's new world matrix without
        // merging again.
        Assert.Equal(figure.Arm.WorldMatrix, Items(world).Single(i => i.Material == figure.Cloth).PartPlacements![1]);
    }

    // At 16:9 and 60° high the camera sees about a metre sideways per metre ahead; the body stands 8 m to the right at 5 m.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-6f, true)]
    public void A_figure_is_culled_by_where_its_parts_are_posed(float armReach, bool drawn)
    {
        using var world = TestWorlds.WithScene();
        var figure = AddFigure(world, new Vector3(8, -1, 5));
        JointedBatching.Combine(figure.Root);

        // With a reach of -6 the shoulder is at x 2 and 5 metres ahead, inside the view, while the
        // body at x 8 stays outside. One visible part is enough to draw the whole item; with a
        // reach of 0 both are out of view.
        figure.Arm.LocalPosition = new Vector3(armReach, 0.4f, 0);

        Assert.Equal(drawn, Items(world).Any(i => i.Material == figure.Cloth));
    }

    [Fact]
    public void A_copied_figure_is_placed_by_its_own_parts()
    {
        using var world = TestWorlds.WithScene();
        var figure = AddFigure(world, new Vector3(0, -1, 6));
        var jointed = JointedBatching.Combine(figure.Root).Single();

        var copy = figure.Root.Duplicate();
        copy.LocalPosition = new Vector3(2, -1, 8);
        // The head's renderer has no parts, so this picks out the merged one.
        var copied = copy.FindAllInDescendants<MeshRenderer>().Single(r => r.Parts.Count > 0);

        // The copy's parts must be its own body and arm; if they still pointed at the first
        // figure, both would be drawn in the same place.
        Assert.Equal([copy.FindChild("Body")!, copy.FindChild("Body")!.FindChild("Arm")!], copied.Parts);
        var items = Items(world).Where(i => i.Material == figure.Cloth).ToList();
        Assert.Equal(2, items.Count);
        Assert.Equal(copy.FindChild("Body")!.WorldMatrix, items.Single(i => i.Renderer == copied).PartPlacements![0]);
        Assert.Equal(figure.Body.WorldMatrix, items.Single(i => i.Renderer == jointed).PartPlacements![0]);
    }

    [Theory]
    [InlineData(0.3f, 0.5f)]
    [InlineData(-0.4f, 0f)]
    public void The_figures_soft_shadow_lies_under_its_lowest_posed_point(float armHeight, float shadowHeight)
    {
        using var world = TestWorlds.WithScene();
        var figure = AddFigure(world, new Vector3(0, 0, 6));
        var jointed = JointedBatching.Combine(figure.Root).Single();

        // The body's underside is at 1 - 0.5 = 0.5. With the shoulder at 1 + 0.3 the arm ends at
        // 0.7, so the body is lowest; at 1 - 0.4 it ends at 0.6 - 0.6 = 0, and the shadow drops to
        // there.
        figure.Arm.LocalPosition = new Vector3(0.4f, armHeight, 0);

        Assert.True(jointed.CastsBlobShadow);
        Assert.Equal(shadowHeight, jointed.BlobShadowPosition.Y, 3);
        Assert.Equal(6, jointed.BlobShadowPosition.Z, 3);
    }

    [Fact]
    public void Each_simpler_form_takes_every_pieces_coarsest_form_within_its_stray_and_strays_as_far_as_the_worst()
    {
        // Each chain has a full sphere and two simpler ones. The second chain's steps, 0.02 and
        // 0.021, both fall between the first's 0.01 and 0.05, so the merged levels have to switch
        // pieces at different times.
        var first = Chain("First", 0.01f, 0.05f);
        var second = Chain("Second", 0.02f, 0.021f);
        var (f1, f2) = (first.Simpler!.Mesh, first.Simpler.Mesh.Simpler!.Mesh);
        var (s1, s2) = (second.Simpler!.Mesh, second.Simpler.Mesh.Simpler!.Mesh);

        var merged = JointedMesh.Merge([first, second], [0, 1], "Merged");

        var levels = Levels(merged).ToList();
        Assert.Equal([0f, 0.01f, 0.02f, 0.021f, 0.05f], levels.Select(l => l.Deviation));
        // Each level takes for every piece the coarsest form allowed by its deviation. At 0.01
        // only the first piece can be simplified; at 0.021 it is still at f1, since f2 strays
        // 0.05, while the second is already at s2.
        int[] expected = [first.Vertices.Length + second.Vertices.Length, f1.Vertices.Length + second.Vertices.Length, f1.Vertices.Length + s1.Vertices.Length, f1.Vertices.Length + s2.Vertices.Length, f2.Vertices.Length + s2.Vertices.Length];
        Assert.Equal(expected, levels.Select(l => l.Mesh.Vertices.Length));
        Assert.All(levels, level => Assert.Equal([0, 1], level.Mesh.VertexParts.Distinct().Order()));
    }

    // A sphere whose simpler forms are ever coarser spheres, straying by the given amounts.
    private static Mesh Chain(string name, params float[] deviations)
    {
        var full = MeshShapes.Sphere(0.5f, 24, 24);
        full.Name = name;
        var current = full;
        var slices = 24;
        foreach (var deviation in deviations)
        {
            // The slices go 24, 18, 12, so every form has its own vertex count and can be
            // recognised by it. A fourth deviation would bring them down to 0.
            slices -= 6;
            var simpler = MeshShapes.Sphere(0.5f, slices, slices);
            // The simpler form hangs on the previous one, not on the full mesh, which makes a
            // chain that Levels can walk. The deviation is simply the given number and is not
            // measured.
            current.Simpler = new SimplerMesh(simpler, deviation);
            current = simpler;
        }
        return full;
    }

    private static IEnumerable<(Mesh Mesh, float Deviation)> Levels(Mesh mesh)
    {
        yield return (mesh, 0);
        for (var simpler = mesh.Simpler; simpler is not null; simpler = simpler.Mesh.Simpler)
        {
            yield return (simpler.Mesh, simpler.Deviation);
        }
    }

    [Fact]
    public void Figures_built_alike_share_one_kept_mesh_and_other_pieces_or_parts_get_their_own()
    {
        var kept = new JointedMeshCache();
        var (a, b) = (MeshShapes.Box(), MeshShapes.Sphere());
        var made = 0;
        // The counter sits inside the factory, so it rises only when the cache holds no match and
        // has to build a mesh.
        Mesh Merge(Mesh[] pieces, int[] parts) => kept.Of(pieces, parts, () => { made++; return JointedMesh.Merge(pieces, parts, "Kept"); });

        var first = Merge([a, b], [0, 1]);

        // The arrays are new but hold the same meshes and part numbers, so the cache must compare
        // their contents. A new sphere of the same shape still counts as a different piece.
        Assert.Same(first, Merge([a, b], [0, 1]));
        Assert.NotSame(first, Merge([a, b], [0, 0]));
        Assert.NotSame(first, Merge([a, MeshShapes.Sphere()], [0, 1]));
        Assert.Equal(3, made);

        using var world = TestWorlds.WithScene();
        var one = JointedBatching.Combine(AddFigure(world, Vector3.Zero).Root, kept).Single();
        var two = JointedBatching.Combine(AddFigure(world, Vector3.One).Root, kept).Single();
        Assert.Same(one.Mesh, two.Mesh);
    }

    [Fact]
    public void Part_numbers_that_do_not_fit_are_refused_with_what_is_wrong()
    {
        var mesh = MeshShapes.Box();
        mesh.VertexParts = new int[mesh.Vertices.Length - 1];
        Assert.Contains("part numbers", Assert.Throws<InvalidOperationException>(mesh.Validate).Message);
        // MostParts is the first number out of range, as parts count from 0.
        mesh.VertexParts = [.. Enumerable.Repeat(JointedMesh.MostParts, mesh.Vertices.Length)];
        Assert.Contains("parts run from 0", Assert.Throws<InvalidOperationException>(mesh.Validate).Message);

        using var world = TestWorlds.WithScene();
        var renderer = world.CreateObject("Crowd").Add(new MeshRenderer { Mesh = MeshShapes.Box(), SharedMaterial = new Material() });
        // One part more than the limit, so the renderer must refuse the list itself, before any
        // mesh is checked.
        var tooMany = Enumerable.Range(0, JointedMesh.MostParts + 1).Select(i => world.CreateObject($"Part {i}")).ToList();
        Assert.Throws<ArgumentException>(() => renderer.SetParts(tooMany));
    }

    [Fact]
    public void A_jointed_mesh_with_more_parts_than_its_renderer_places_is_left_out()
    {
        using var world = TestWorlds.WithScene();
        var figure = AddFigure(world, new Vector3(0, -1, 6));
        var jointed = JointedBatching.Combine(figure.Root).Single();

        // The mesh still has vertices of part 1, but only part 0 is now placed. The whole item is
        // dropped, body included, rather than drawn without a placement for the arm.
        jointed.SetParts([figure.Body]);

        Assert.DoesNotContain(Items(world), i => i.Material == figure.Cloth);
    }
}
