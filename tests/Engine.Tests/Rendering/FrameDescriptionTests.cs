/*
 * Checks what RenderSystem.DescribeFrame puts into a frame: which cameras get a pass and in what
 * order, which renderers each pass holds and how they are sorted, and the overlays and captures
 * that go with it. Each test fills an empty scene through AddCamera and AddBox, describes one or
 * more frames and compares names, matrices or targets. Describing a frame has effects: it runs the
 * cameras' render hooks and hands over pending captures, so the number and order of the calls
 * matter in the tests that use them.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Rendering;

public class FrameDescriptionTests
{
    /// <summary>
    /// One mesh is shared by all boxes, so whether two of them can join in a run depends on their
    /// material alone.
    /// </summary>
    private static readonly Mesh Cube = MeshShapes.Box();

    /// <summary>
    /// The holder is created in a world that is already live, so the order of the calls is the
    /// order in which cameras of equal depth are expected.
    /// </summary>
    private static Camera AddCamera(World world, string name, float depth, Vector3 position)
    {
        var holder = world.CreateObject(name);
        holder.LocalPosition = position;
        var camera = holder.Add<Camera>();
        camera.Depth = depth;
        return camera;
    }

    private static MeshRenderer AddBox(World world, string name, Vector3 position, int layer = 0, Material? material = null)
    {
        var holder = world.CreateObject(name);
        holder.LocalPosition = position;
        holder.Layer = layer;
        var renderer = holder.Add<MeshRenderer>();
        renderer.Mesh = Cube;
        // Without a given material each box gets one of its own, which keeps it out of every other
        // box's group; tests that want grouping pass the same instance.
        renderer.SharedMaterial = material ?? new Material(name: name);
        return renderer;
    }

    [Fact]
    public void Passes_come_in_depth_order_with_equal_depths_in_the_order_they_went_live()
    {
        using var world = TestWorlds.WithScene();
        AddCamera(world, "Late", 5, Vector3.Zero);
        AddCamera(world, "First of two", -1, Vector3.Zero);
        AddCamera(world, "Second of two", -1, Vector3.Zero);
        AddCamera(world, "Middle", 0, Vector3.Zero).IsEnabled = true;
        // Its depth of -10 would put this camera first, so the expected list shows that a camera
        // on an inactive object gets no pass.
        var hidden = AddCamera(world, "Hidden", -10, Vector3.Zero);
        hidden.Owner.IsActive = false;

        var frame = world.GetSystem<RenderSystem>().DescribeFrame();

        Assert.Equal(["First of two", "Second of two", "Middle", "Late"], frame.Passes.Select(p => p.Camera.Owner.Name));
    }

    [Fact]
    public void A_camera_draws_only_the_layers_in_its_culling_mask()
    {
        using var world = TestWorlds.WithScene();
        var camera = AddCamera(world, "Camera", 0, new Vector3(0, 0, -10));
        AddBox(world, "Ground", Vector3.Zero, layer: 0);
        // At one metre to the side and ten ahead the water is well in view, so only its layer can
        // keep it out.
        AddBox(world, "Water", new Vector3(1, 0, 0), layer: 4);
        camera.CullingMask = Layers.Without(Layers.All, 4);

        // Single also checks the pass count: it throws unless exactly one camera draws.
        var pass = world.GetSystem<RenderSystem>().DescribeFrame().Passes.Single();

        Assert.Equal(["Ground"], pass.Items.Select(i => i.Renderer!.Owner.Name));
    }

    [Fact]
    public void Hidden_renderers_and_objects_behind_the_camera_are_left_out()
    {
        using var world = TestWorlds.WithScene();
        AddCamera(world, "Camera", 0, new Vector3(0, 0, -10));
        AddBox(world, "Seen", Vector3.Zero);
        // This box stands exactly where the seen one does, so being disabled is the only
        // difference between them.
        AddBox(world, "Switched off", Vector3.Zero).IsEnabled = false;
        // The camera is at z -10 and looks along +Z, which puts z -20 ten metres behind it.
        AddBox(world, "Behind", new Vector3(0, 0, -20));

        var pass = world.GetSystem<RenderSystem>().DescribeFrame().Passes.Single();

        Assert.Equal(["Seen"], pass.Items.Select(i => i.Renderer!.Owner.Name));
    }

    [Fact]
    public void Explicit_matrices_replace_the_placement_until_reset()
    {
        using var world = TestWorlds.WithScene();
        var camera = AddCamera(world, "Camera", 0, new Vector3(3, 2, 1));
        // Read before any override, this is the value the camera must return to once it is reset
        // and back in its first place.
        var fromPlacement = camera.WorldToCameraMatrix;
        var view = Matrix4x4.CreateTranslation(0, -50, 0);
        var projection = CameraMatrices.Orthographic(2, 1, 0.1f, 10);
        camera.WorldToCameraMatrix = view;
        camera.ProjectionMatrix = projection;
        // Moving the camera while the matrices are set shows that placement no longer has a say in
        // the view.
        camera.Owner.LocalPosition = new Vector3(9, 9, 9);

        var pass = world.GetSystem<RenderSystem>().DescribeFrame().Passes.Single();
        Assert.Equal(view, pass.WorldToCamera);
        Assert.Equal(projection, pass.Projection);

        camera.ResetWorldToCameraMatrix();
        camera.ResetProjectionMatrix();
        // The camera has to go back to its first position, since after the reset the view is
        // worked out from the current placement and would otherwise not match the stored one.
        camera.Owner.LocalPosition = new Vector3(3, 2, 1);
        Assert.Equal(fromPlacement, camera.WorldToCameraMatrix);
        Assert.False(camera.HasExplicitProjection);
    }

    [Fact]
    public void Render_texture_targets_and_render_hooks_apply_from_the_right_pass()
    {
        using var world = TestWorlds.WithScene();
        var main = AddCamera(world, "Main", 0, new Vector3(0, 0, -10));
        // Depth -1 puts the mirror's pass before the main one, so culling left inverted by its
        // hook would show up in the main pass.
        var mirror = AddCamera(world, "Mirror", -1, new Vector3(0, 0, -10));
        var texture = new RenderTexture(512, 512, 16);
        var hook = mirror.Owner.Add(new TargetOnAfterRender(texture));
        var system = world.GetSystem<RenderSystem>();

        // The hook sets the target only after its camera's pass, so the first frame still records
        // null and the second is the first to carry the texture. Inverted culling is set before
        // the pass and therefore shows in both frames.
        var first = system.DescribeFrame().Passes.Select(p => (p.Camera.Owner.Name, p.Target, p.InvertCulling)).ToList();
        var second = system.DescribeFrame().Passes.Select(p => (p.Camera.Owner.Name, p.Target, p.InvertCulling)).ToList();

        Assert.Equal([("Mirror", (RenderTexture?)null, true), ("Main", null, false)], first);
        Assert.Equal([("Mirror", (RenderTexture?)texture, true), ("Main", null, false)], second);
        Assert.False(system.InvertCulling);
        // The mirror has the lower depth but now draws into a texture, so it does not count as the
        // main camera.
        Assert.Same(main, system.MainCamera);

        texture.Release();
        // A camera whose target texture has been released gets no pass at all, rather than falling
        // back to the window.
        Assert.Equal(["Main"], system.DescribeFrame().Passes.Select(p => p.Camera.Owner.Name));
    }

    [Fact]
    public void The_camera_marked_main_wins_over_the_lowest_window_camera()
    {
        using var world = TestWorlds.WithScene();
        var low = AddCamera(world, "Low", -3, Vector3.Zero);
        var marked = AddCamera(world, "Marked", 4, Vector3.Zero);
        var system = world.GetSystem<RenderSystem>();
        // With no camera marked, the lowest depth decides: -3 comes before 4.
        Assert.Same(low, system.MainCamera);

        marked.IsMain = true;
        Assert.Same(marked, system.MainCamera);

        // One camera is ruled out by its inactive object and the other by its own switch; with
        // neither left the answer is null, not the last known camera.
        marked.Owner.IsActive = false;
        low.IsEnabled = false;
        Assert.Null(system.MainCamera);
    }

    [Fact]
    public void Opaque_items_are_grouped_by_material_and_see_through_ones_follow_far_to_near()
    {
        using var world = TestWorlds.WithScene();
        AddCamera(world, "Camera", 0, new Vector3(0, 0, -10));
        var stone = new Material(name: "Stone");
        var glass = new Material(name: "Glass") { Blend = BlendMode.Transparent };
        AddBox(world, "Near glass", new Vector3(0, 0, -5), material: glass);
        AddBox(world, "Stone A", Vector3.Zero, material: stone);
        AddBox(world, "Far glass", new Vector3(0, 0, 5), material: glass);
        // Wood is added between the two stones at the same spot, so neither distance nor order of
        // creation would bring the stones together.
        AddBox(world, "Wood", Vector3.Zero);
        AddBox(world, "Stone B", Vector3.Zero, material: stone);

        var names = world.GetSystem<RenderSystem>().DescribeFrame().Passes.Single().Items.Select(i => i.Renderer!.Owner.Name).ToList();

        // Three of the five items are opaque, so the slice from index 3 also proves that both
        // glass boxes come after them. They lie 15 and 5 metres from the camera.
        Assert.Equal(["Far glass", "Near glass"], names[3..]);
        Assert.Equal(1, Math.Abs(names.IndexOf("Stone A") - names.IndexOf("Stone B")));
    }

    [Fact]
    public void Runs_of_one_material_and_mesh_are_drawn_from_the_nearest_run_out()
    {
        using var world = TestWorlds.WithScene();
        AddCamera(world, "Camera", 0, new Vector3(0, 0, -10));
        var stone = new Material(name: "Stone");
        AddBox(world, "Far stone", new Vector3(0, 0, 30), material: stone);
        AddBox(world, "Wood", Vector3.Zero);
        AddBox(world, "Near stone", new Vector3(0, 0, -6), material: stone);
        AddBox(world, "Far brick", new Vector3(0, 0, 20));

        var names = world.GetSystem<RenderSystem>().DescribeFrame().Passes.Single().Items.Select(i => i.Renderer!.Owner.Name).ToList();

        // The near stone, 4 metres ahead, pulls the whole stone run to the front, and the far
        // stone comes along although it is the farthest box at 40. Sorting the names leaves the
        // order within the run open.
        Assert.Equal(["Far stone", "Near stone"], names[..2].Order());
        Assert.Equal(["Wood", "Far brick"], names[2..]);
    }

    [Fact]
    public void Scenery_round_the_camera_is_drawn_after_the_smaller_things_in_front_of_its_walls()
    {
        using var world = TestWorlds.WithScene();
        AddCamera(world, "Camera", 0, new Vector3(0, 0, -10));
        // The camera stands inside both rooms' bounds, so their nearest points are 0 however far their walls are.
        AddBox(world, "Town block", new Vector3(0, 0, 30)).Owner.LocalScale = new Vector3(100);
        // With a cube of side 1 the room reaches from z -14 to -2, so its far wall is 8 metres
        // ahead: behind the table at 4 and before the far chair at 11. The town block's far wall
        // is 90 metres ahead, which puts it last.
        AddBox(world, "Room", new Vector3(0, 0, -8)).Owner.LocalScale = new Vector3(12);
        AddBox(world, "Table", new Vector3(0, 0, -6));
        AddBox(world, "Far chair", new Vector3(0, 0, 1));

        var names = world.GetSystem<RenderSystem>().DescribeFrame().Passes.Single().Items.Select(i => i.Renderer!.Owner.Name).ToList();

        Assert.Equal(["Table", "Room", "Far chair", "Town block"], names);
    }

    [Fact]
    public void Overlays_follow_their_order_and_captures_are_handed_over_once()
    {
        using var world = TestWorlds.WithScene();
        var system = world.GetSystem<RenderSystem>();
        system.AddOverlay(new Overlay(10));
        system.AddOverlay(new Overlay(-2));
        var request = system.CaptureScreen("/tmp/shot.png", 4);

        var frame = system.DescribeFrame();
        Assert.Equal([-2, 10], frame.Overlays.Select(o => o.Order));
        Assert.Same(request, Assert.Single(frame.Captures));
        Assert.Equal(4, request.Multiplier);
        // The request was handed over with the frame before, so a second frame must not repeat it.
        Assert.Empty(system.DescribeFrame().Captures);
    }

    private sealed record Overlay(int Order) : IOverlayLayer;

    /// <summary>
    /// Stands in for a mirror script: it inverts culling for its camera's pass only and redirects
    /// the camera afterwards. The flag belongs to the whole RenderSystem, so it must be put back
    /// here or later passes would inherit it.
    /// </summary>
    private sealed class TargetOnAfterRender(RenderTexture texture) : Component, ICameraRenderHook
    {
        public void OnBeforeCameraRender(Camera camera) => World.GetSystem<RenderSystem>().InvertCulling = true;

        public void OnAfterCameraRender(Camera camera)
        {
            camera.TargetTexture = texture;
            World.GetSystem<RenderSystem>().InvertCulling = false;
        }
    }
}
