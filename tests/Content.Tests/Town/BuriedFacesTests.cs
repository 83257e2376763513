/*
 * Checks which faces SceneryBatch leaves out when it merges boxes, balls and props into meshes, by
 * counting the triangles and vertices that remain. Each test opens an empty scene through
 * WithScene, adds shapes to a fresh batch, and calls Finish with a new object to get the
 * renderers. The counts are worked out from whole shapes, so a face wrongly dropped or wrongly
 * kept changes the total.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Look;
using NineMonths.Content.Town.Props;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Tests.Town;

public class BuriedFacesTests
{
    private static readonly Color Paint = Color.White;

    /// <summary>
    /// A whole box has 6 faces, so 12 triangles and 24 vertices, and each lost face takes away 2
    /// and 4. Two boxes that lose one face between them therefore give 22 and 44.
    /// </summary>
    public static TheoryData<string, int, int> Scenes() => new()
    {
        // scene, triangles of the painted boxes after merging, of which vertices (each box face has its own four)
        { "a box on the ground loses its bottom", 10, 20 },
        { "a turned box on the ground loses its bottom", 10, 20 },
        { "two wall pieces end to end lose the ends they share", 20, 40 },
        { "a box half in a bigger one loses only the face deep inside it", 22, 44 },
        { "a sign flat on a wall loses its back, the wall keeps its face", 22, 44 },
        { "a panel set into a wall keeps only the face flush with the wall's", 14, 28 },
        { "a box wholly inside a turned wall is left out whole", 12, 24 },
        { "glass hides nothing", 12, 24 },
        { "boxes apart keep everything", 24, 48 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Only_faces_inside_another_opaque_box_and_facing_into_it_are_left_out(string scene, int triangles, int vertices)
    {
        using var world = WithScene();
        var batch = new SceneryBatch(new TownMaterials());
        switch (scene)
        {
            case "a box on the ground loses its bottom":
                batch.Ground(Surface.Paving, Paint, new Area(-2, -2, 2, 2), 0f);
                // Box takes a centre and a size, so a centre at height 0.5 puts the bottom exactly
                // on the ground at 0.
                batch.Box(Surface.Painted, Paint, new Vector3(0, 0.5f, 0), Vector3.One);
                break;
            case "a turned box on the ground loses its bottom":
                batch.Ground(Surface.Paving, Paint, new Area(-2, -2, 2, 2), 0f);
                batch.Box(Surface.Painted, Paint, new Vector3(0.3f, 0.5f, 0), Vector3.One, yawDegrees: 37f);
                break;
            case "two wall pieces end to end lose the ends they share":
                batch.Span(Surface.Painted, Paint, new Vector3(0, 0, 0), new Vector3(3, 2.5f, 0.2f));
                // Span takes two opposite corners. Both pieces have the same cross-section and
                // meet at x = 3, so each loses one end: 24 - 4 = 20 triangles.
                batch.Span(Surface.Painted, Paint, new Vector3(3, 0, 0), new Vector3(5, 2.5f, 0.2f));
                break;
            case "a box half in a bigger one loses only the face deep inside it":
                batch.Box(Surface.Painted, Paint, Vector3.Zero, new Vector3(2));
                // The small box runs from x = 0.5 to 1.5 and the big one ends at 1. Only the face
                // at 0.5 is wholly inside; the four sides stick out in part and are kept whole.
                batch.Box(Surface.Painted, Paint, new Vector3(1, 0, 0), Vector3.One);
                break;
            case "a sign flat on a wall loses its back, the wall keeps its face":
                batch.Span(Surface.Painted, Paint, new Vector3(-2, 0, 0), new Vector3(2, 3, 0.2f));
                // The sign's back lies in the wall's plane at z = 0 and faces into the wall, so it
                // goes. The wall's face there is larger than the sign and has to stay.
                batch.Span(Surface.Painted, Paint, new Vector3(-1, 1, -0.02f), new Vector3(1, 2, 0), solid: false);
                break;
            case "a panel set into a wall keeps only the face flush with the wall's":
                batch.Span(Surface.Painted, Paint, new Vector3(-2, 0, 0), new Vector3(2, 3, 0.2f));
                // The front at z = 0 shares the wall's plane but faces out of it, so it stays,
                // while the other five faces are inside. That leaves 12 + 2 = 14 triangles and 24
                // + 4 = 28 vertices.
                batch.Span(Surface.Painted, Paint, new Vector3(-1, 1, 0), new Vector3(1, 2, 0.05f), solid: false);
                break;
            case "a box wholly inside a turned wall is left out whole":
                batch.Box(Surface.Painted, Paint, Vector3.Zero, new Vector3(4, 3, 0.6f), yawDegrees: 30f);
                // The centre is turned by the same 30 degrees as the wall, which puts the box 1.5
                // along the wall's own length. There it reaches 1.7 of the wall's half length of
                // 2, and its 0.4 fits in the thickness of 0.6.
                batch.Box(Surface.Painted, Paint, Vector3.Transform(new Vector3(1.5f, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6)), new Vector3(0.4f), yawDegrees: 30f, solid: false);
                break;
            case "glass hides nothing":
                batch.Box(Surface.Glass, Paint, Vector3.Zero, new Vector3(3));
                // The painted box is wholly inside the glass one and still keeps all its faces,
                // because glass can be seen through.
                batch.Box(Surface.Painted, Paint, Vector3.Zero, Vector3.One);
                break;
            case "boxes apart keep everything":
                batch.Box(Surface.Painted, Paint, Vector3.Zero, Vector3.One);
                // The first box ends at x = 0.5 and this one starts at 0.51, so a gap of 0.01 is
                // enough to keep both facing sides.
                batch.Box(Surface.Painted, Paint, new Vector3(1.01f, 0, 0), Vector3.One);
                break;
        }

        // Only the painted mesh is counted; ground and glass use other surfaces and so stay out of
        // the numbers.
        var merged = batch.Finish(world.CreateObject($"Buried {scene}")).Single(r => r.SharedMaterial!.Name == "Town paint").Mesh!;

        Assert.Equal((triangles, vertices), (merged.TriangleCount, merged.Vertices.Length));
    }

    // Tree crowns are two balls, one sunk into the other, on a trunk whose top stands in the lower one.
    [Theory]
    [InlineData("a small ball wholly inside a big one", 0.3f, 0f, 1)]
    [InlineData("a ball only touching another", 1f, 1.5f, 2)]
    public void Faces_wholly_inside_a_ball_are_left_out(string scene, float size, float offset, int ballsKept)
    {
        using var world = WithScene();
        var batch = new SceneryBatch(new TownMaterials());
        batch.Shape(Surface.Painted, Paint, UnitShapes.Ball, UnitShapes.Place(Vector3.Zero, new Vector3(2, 1.8f, 2)));
        // The big ball has a radius of 1 along x. At offset 0 the ball of size 0.3 is buried in
        // it, while at offset 1.5 the ball of size 1 has a radius of 0.5 and just touches it.
        batch.Shape(Surface.Painted, Paint, UnitShapes.Ball, UnitShapes.Place(new Vector3(offset, 0, 0), new Vector3(size)));

        var merged = batch.Finish(world.CreateObject($"Balls {scene}")).Single().Mesh!;

        Assert.Equal(ballsKept * UnitShapes.Ball.TriangleCount, merged.TriangleCount);
    }

    // The coarse ball's faces cut inside the round shape: what pokes out between its corners must stay.
    [Fact]
    public void What_pokes_out_of_a_coarse_ball_between_its_corners_is_kept()
    {
        using var world = WithScene();
        var batch = new SceneryBatch(new TownMaterials());
        batch.Shape(Surface.Painted, Paint, UnitShapes.Ball, UnitShapes.Place(Vector3.Zero, new Vector3(2)));
        for (var i = 0; i < 36; i++)
        {
            // Puts a tiny box every 10 degrees around the equator, at 0.985 of the ball's radius
            // of 1. A test against the perfectly round shape would count these boxes as inside and
            // drop them.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 18);
            batch.Box(Surface.Painted, Paint, new Vector3(cos * 0.985f, 0, sin * 0.985f), new Vector3(0.01f), solid: false);
        }

        var merged = batch.Finish(world.CreateObject("Poking out")).Single().Mesh!;

        Assert.Equal(UnitShapes.Ball.TriangleCount + (36 * 12), merged.TriangleCount);
    }

    [Fact]
    public void A_trunk_loses_its_top_inside_the_crown_and_the_crowns_what_lies_inside_each_other()
    {
        using var world = WithScene();
        var batch = new SceneryBatch(new TownMaterials());
        StreetProps.Tree(batch, Vector3.Zero, variant: 3);
        var whole = UnitShapes.Cylinder.TriangleCount + (2 * UnitShapes.Ball.TriangleCount);

        var merged = batch.Finish(world.CreateObject("Tree")).Single().Mesh!;

        // This height must agree with the one StreetProps.Tree gives variant 3, or the last check
        // would look for the trunk's top in the wrong place.
        var trunkTop = 2.6f * (0.85f + (Noise.Hash(3, 3, 5) * 0.4f));
        // The upper bound demands that at least 8 triangles go, and the lower one that no more
        // than about half do, so that the tree is not hollowed out.
        Assert.InRange(merged.TriangleCount, whole / 2, whole - 8);
        // A vertex facing straight up within 0.01 of that height would belong to the trunk's flat
        // top.
        Assert.DoesNotContain(Enumerable.Range(0, merged.Vertices.Length), i => merged.Normals[i].Y > 0.99f && MathF.Abs(merged.Vertices[i].Y - trunkTop) < 0.01f);
    }

    /// <summary>
    /// The caller owns the world and must dispose it. The empty scene is opened so that the tests
    /// have somewhere to create objects.
    /// </summary>
    private static World WithScene()
    {
        var world = new World();
        world.Scenes.Registry.Register("Buried faces", _ => { });
        world.Scenes.Open("Buried faces");
        return world;
    }
}
