/*
 * Guards the cost of drawing the town and the independence of its moving pieces. The preview views
 * are counted from the frame the render system describes, the whole town from the materials of its
 * renderers. The door and gate tests look at mesh vertices and at world positions before and after
 * a turn, each in a town of its own, so turning a piece cannot disturb another test.
 */
using System.Numerics;
using NineMonths.Content.Town.Preview;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Tests.Town;

public class TownDrawCountTests
{
    private const int MostDrawsPerView = 200;

    /// <summary>
    /// A view with an empty name stands for the scene's bare name; any other is appended after a
    /// dot.
    /// </summary>
    public static TheoryData<string> Views() => [.. TownPreviewScene.Views.Select(v => v.View.Length == 0 ? TownPreviewScene.Name : $"{TownPreviewScene.Name}.{v.View}")];

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_preview_view_draws_the_town_in_a_few_hundred_draws_at_most(string scene)
    {
        using var world = new World();
        TownPreviewScene.Register(world.Scenes.Registry);
        world.Scenes.Open(scene);
        world.StepFrames(1);

        // Single fails unless the frame has exactly one pass, so the items counted below are the
        // whole view's.
        var pass = world.GetSystem<RenderSystem>().DescribeFrame().Passes.Single();

        Assert.InRange(pass.Items.Count, 1, MostDrawsPerView);
    }

    [Fact]
    public void The_whole_town_seen_at_once_stays_within_the_draw_budget_and_keeps_meshes_small_enough_for_16_bit_indices()
    {
        using var fixture = new TownFixture();
        var renderers = fixture.World.GetSystem<RenderSystem>().Renderers;

        // Counts one draw for each material of each renderer, whether or not a camera would see
        // it.
        var draws = renderers.Sum(r => r.SharedMaterials.Count);

        Assert.InRange(draws, 1, MostDrawsPerView);
        // A 16-bit index can address 65,536 vertices, so 65,000 stays just below that; 3 is the
        // least that forms a triangle.
        Assert.All(renderers, r => Assert.InRange(r.Mesh!.Vertices.Length, 3, 65_000));
    }

    [Fact]
    public void Every_door_and_the_main_gate_hang_on_their_pivot_with_the_leaf_running_out_from_it()
    {
        using var fixture = new TownFixture();
        SceneObject[] hinged = [fixture.Objects.MainGate, .. fixture.Objects.Doors.Values];

        foreach (var piece in hinged)
        {
            // These are the meshes' own coordinates, with no transform applied. The lowest x must
            // lie at the pivot, and the wide range for the highest covers narrow doors and the
            // main gate alike.
            var xs = piece.FindAllInDescendants<MeshRenderer>().SelectMany(r => r.Mesh!.Vertices).Select(v => v.X).ToList();
            Assert.InRange(xs.Min(), -0.06f, 0.06f);
            Assert.InRange(xs.Max(), 0.8f, 4.1f);
        }
    }

    [Fact]
    public void Movable_pieces_are_drawn_apart_from_the_merged_scenery_so_moving_them_moves_their_meshes()
    {
        using var fixture = new TownFixture();
        var objects = fixture.Objects;
        (SceneObject Piece, Vector3 Axis)[] pieces =
            [(objects.MainGate, Vector3.UnitY), (objects.GarageGate, Vector3.UnitZ), .. objects.Doors.Values.Select(d => (d, Vector3.UnitY))];

        foreach (var (piece, axis) in pieces)
        {
            var renderers = piece.FindAllInDescendants<MeshRenderer>().Where(r => r.IsLive).ToList();
            Assert.NotEmpty(renderers);
            var before = Vector3.Transform(renderers[0].Mesh!.BoundsCentre, renderers[0].Owner.WorldMatrix);
            // A quarter turn shifts a centre that lies 0.5 from the axis by about 0.71, well over
            // the 0.3 asked for. A mesh that did not follow its piece would stay at 0.
            piece.LocalRotation *= Quaternion.CreateFromAxisAngle(axis, MathF.PI / 2);
            var after = Vector3.Transform(renderers[0].Mesh!.BoundsCentre, renderers[0].Owner.WorldMatrix);
            Assert.True(Vector3.Distance(before, after) > 0.3f, $"{piece.Path} did not move its mesh when turned about its pivot.");
        }
    }
}
