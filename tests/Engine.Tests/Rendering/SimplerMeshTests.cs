using System.Numerics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Rendering;

public class SimplerMeshTests
{
    // A unit box whose simpler forms stray by 1 cm and 4 cm. At 720 pixels high and 60° a metre spans 623.5 pixels one
    // metre away, so at half a pixel (Medium) they take over 12.47 m and 49.9 m from the box's nearest point (its
    // centre less 0.87 m); at a pixel and a half (Low) 4.16 m and 16.6 m; High keeps the full box.
    [Theory]
    [InlineData(1, 12f, "Full")]
    [InlineData(1, 14f, "Simpler")]
    [InlineData(1, 50f, "Simpler")]
    [InlineData(1, 52f, "Simplest")]
    [InlineData(0, 4.9f, "Full")]
    [InlineData(0, 6f, "Simpler")]
    [InlineData(0, 20f, "Simplest")]
    [InlineData(2, 300f, "Full")]
    public void A_far_camera_draws_the_simplest_form_that_strays_under_the_levels_pixels(int level, float distance, string expected)
    {
        using var world = TestWorlds.WithScene();
        world.CreateObject("Camera").Add<Camera>().FarClip = 2000;
        var box = SceneBoxes.Add(world, "Box", new Vector3(0, 0, distance));
        var simplest = MeshShapes.Box();
        simplest.Name = "Simplest";
        var simpler = MeshShapes.Box();
        simpler.Name = "Simpler";
        simpler.Simpler = new SimplerMesh(simplest, 0.04f);
        box.Mesh!.Name = "Full";
        box.Mesh.Simpler = new SimplerMesh(simpler, 0.01f);
        world.GetSystem<GraphicsQuality>().Level = level;

        var item = world.GetSystem<RenderSystem>().DescribeFrame().Passes.Single().Items.Single();

        Assert.Equal(expected, item.Mesh.Name);
        Assert.Same(box, item.Renderer);
    }

    [Fact]
    public void A_flat_view_and_a_scaled_up_object_keep_more_detail()
    {
        using var world = TestWorlds.WithScene();
        var camera = world.CreateObject("Camera").Add<Camera>();
        camera.FarClip = 2000;
        var box = SceneBoxes.Add(world, "Box", new Vector3(0, 0, 30));
        box.Mesh!.Simpler = new SimplerMesh(MeshShapes.Box(), 0.01f);
        world.GetSystem<GraphicsQuality>().Level = 1;
        var rendering = world.GetSystem<RenderSystem>();
        Assert.NotSame(box.Mesh, rendering.DescribeFrame().Passes.Single().Items.Single().Mesh);

        box.Owner.LocalScale = new Vector3(4);
        Assert.Same(box.Mesh, rendering.DescribeFrame().Passes.Single().Items.Single().Mesh);

        box.Owner.LocalScale = Vector3.One;
        camera.IsOrthographic = true;
        Assert.Same(box.Mesh, rendering.DescribeFrame().Passes.Single().Items.Single().Mesh);
    }
}
