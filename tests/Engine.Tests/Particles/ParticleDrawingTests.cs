/*
 * Checks how live particles become draw items. A shared scene holds two emitters with fixed
 * particle counts and, if asked for, a main camera; a step of the world builds the quads, and the
 * tests then read them from the frame that RenderSystem describes. The items are traced back to
 * their emitters through the owner of their renderer.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Particles;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Particles;

public class ParticleDrawingTests
{
    private static World SceneWithTwoEmitters(bool withCamera)
    {
        return TestWorlds.WithScene(scene =>
        {
            if (withCamera)
            {
                var eye = scene.CreateObject("Eye");
                eye.LocalPosition = new Vector3(0, 1, -10);
                eye.Add<Camera>().IsMain = true;
            }
            foreach (var (name, x) in new[] { ("Smoke", -2f), ("Sparkles", 2f) })
            {
                var emitter = scene.CreateObject(name).Add<ParticleEmitter>();
                emitter.Owner.LocalPosition = new Vector3(x, 0, 0);
                // With no rate, no speed and a life of 10 s, the particles emitted by hand stay in
                // place and outlive the test, so the counts of 70 and 3 hold.
                emitter.RatePerSecond = 0;
                emitter.StartSpeed = 0;
                emitter.Lifetime = 10;
                emitter.StartSize = 0.5f;
                emitter.Emit(name == "Smoke" ? 70 : 3);
            }
        });
    }

    [Fact]
    public void Each_emitter_is_one_see_through_draw_item_of_quads_facing_the_camera()
    {
        var world = SceneWithTwoEmitters(withCamera: true);
        world.Step(TestWorlds.Frame);
        var pass = Assert.Single(world.GetSystem<RenderSystem>().DescribeFrame().Passes);
        // Items may lack a renderer, and other renderers may share the pass, so the filter keeps
        // those whose owner also has an emitter.
        var items = pass.Items.Where(item => item.Renderer?.Owner.Get<ParticleEmitter>() is not null).ToList();

        Assert.Equal(2, items.Count);
        Assert.All(items, item => Assert.Equal(BlendMode.Transparent, item.Material.Blend));
        var smoke = items.Single(item => item.Renderer!.Owner.Name == "Smoke").Mesh;
        Assert.Equal(128 * 4, smoke.Vertices.Length);
        // The mesh has room for 128 quads, four vertices each. An unused quad has its opposite
        // corners 0 and 2 at the same point, so counting quads whose corners differ gives the 70
        // live particles.
        Assert.Equal(70, Enumerable.Range(0, 128).Count(q => smoke.Vertices[q * 4] != smoke.Vertices[(q * 4) + 2]));
        var a = smoke.Vertices[smoke.Indices[0]];
        var b = smoke.Vertices[smoke.Indices[1]];
        var c = smoke.Vertices[smoke.Indices[2]];
        Assert.True(Vector3.Cross(b - a, c - a).Z < 0, "the quad's front must face the camera, which looks along +Z");
        Assert.Equal(0.5f, Vector3.Distance(smoke.Vertices[0], smoke.Vertices[1]), 3);
    }

    [Fact]
    public void Without_a_camera_no_quads_are_built()
    {
        var world = SceneWithTwoEmitters(withCamera: false);
        world.StepFrames(3);
        // The emitter's renderer is missing altogether here, not merely empty.
        Assert.Null(world.FindObject("Smoke")!.Get<MeshRenderer>());
    }

    [Fact]
    public void A_switched_off_emitter_is_no_longer_drawn()
    {
        var world = SceneWithTwoEmitters(withCamera: true);
        // This first step gets Smoke drawn, so that switching it off has something to take away.
        world.Step(TestWorlds.Frame);
        world.FindObject("Smoke")!.Get<ParticleEmitter>()!.IsEnabled = false;
        world.Step(TestWorlds.Frame);
        var pass = world.GetSystem<RenderSystem>().DescribeFrame().Passes[0];
        Assert.Equal(["Sparkles"], pass.Items.Where(i => i.Renderer?.Owner.Get<ParticleEmitter>() is not null).Select(i => i.Renderer!.Owner.Name));
    }
}
