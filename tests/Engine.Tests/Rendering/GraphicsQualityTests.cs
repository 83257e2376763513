/*
 * Checks how GraphicsQuality picks a level and how that level shapes a frame. SetWindow supplies
 * the renderer's name and whether the window has multisampling, from which a default follows;
 * setting Level makes a choice that later SetWindow calls leave alone. The last test carries a
 * level through to RenderSystem, where it limits draw distance and soft shadows.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Rendering;

public class GraphicsQualityTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce GTX 1050/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Software_renderers_are_told_by_name_and_default_without_edge_smoothing(string renderer, bool software)
    {
        var quality = new World().GetSystem<GraphicsQuality>();
        quality.SetWindow(renderer, multisampling: false);

        Assert.Equal(software, quality.IsSoftwareRenderer);
        Assert.False(quality.IsChosen);
        // The window has no multisampling in any of these cases, so the level's wish follows the
        // renderer's name and not what the window offers.
        Assert.Equal(!software, quality.Current.Multisampling);
        Assert.True(quality.Current.BlobShadows);
        // Under a software renderer distant shapes are simplified only while the difference stays under half a pixel.
        Assert.Equal(software ? 0.5f : 0f, quality.Current.SimplerShapePixels);
        Assert.Equal(software ? 250f : 600f, quality.Current.DrawDistance);
    }

    [Fact]
    public void Choosing_clamps_to_the_list_and_tells_only_real_changes()
    {
        var quality = new World().GetSystem<GraphicsQuality>();
        var changes = 0;
        quality.Changed += () => changes++;

        // No change is reported, so a new instance already stands at level 2.
        quality.Level = 2;
        Assert.Equal(0, changes);
        // Values outside the list go to its nearest end: -3 becomes 0 (Low) and 99 becomes 2
        // (High), one real change each.
        quality.Level = -3;
        Assert.Same(GraphicsQuality.Low, quality.Current);
        quality.Level = 99;
        Assert.Same(GraphicsQuality.High, quality.Current);
        Assert.Equal(2, changes);

        // A software renderer would get a lower default, but a level has been chosen by now and
        // stays, without a further report.
        quality.SetWindow("llvmpipe", multisampling: false);
        Assert.Same(GraphicsQuality.High, quality.Current);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void The_summary_says_when_edge_smoothing_waits_for_the_next_start()
    {
        var quality = new World().GetSystem<GraphicsQuality>();
        quality.SetWindow("llvmpipe", multisampling: false);
        Assert.DoesNotContain("next start", quality.Summary);

        // High wants multisampling and the window was made without it, so the two disagree until a
        // restart; Low does not want it, which ends the wait.
        quality.Level = 2;

        Assert.True(quality.MultisamplingWaitsForRestart);
        Assert.StartsWith("High: smoothed edges", quality.Summary);
        Assert.EndsWith("edge smoothing changes at the next start", quality.Summary);
        quality.Level = 0;
        Assert.False(quality.MultisamplingWaitsForRestart);
    }

    [Fact]
    public void Frames_follow_the_level_at_once_for_draw_distance_and_soft_shadows()
    {
        using var world = TestWorlds.WithScene();
        var camera = world.CreateObject("Camera").Add<Camera>();
        // The far clip lies well beyond all the boxes, so only the quality level can drop the
        // distant ones.
        camera.FarClip = 2000;
        var near = SceneBoxes.Add(world, "Near", new Vector3(0, 0, 20));
        near.CastsBlobShadow = true;
        SceneBoxes.Add(world, "At 200 m", new Vector3(0, 0, 200));
        SceneBoxes.Add(world, "At 500 m", new Vector3(0, 0, 500));
        var quality = world.GetSystem<GraphicsQuality>();
        var rendering = world.GetSystem<RenderSystem>();

        quality.Level = 2;
        var rich = rendering.DescribeFrame().Passes.Single();
        Assert.Equal(["At 200 m", "At 500 m", "Near"], rich.Items.Select(i => i.Renderer!.Owner.Name).Order());
        Assert.Single(rich.BlobShadows);

        quality.Level = 0;
        var poor = rendering.DescribeFrame();
        Assert.Same(GraphicsQuality.Low, poor.Quality);
        // The box at 200 m goes as well as the one at 500 m, while the near one stays but loses
        // its soft shadow, although it still asks for one.
        Assert.Equal(["Near"], poor.Passes.Single().Items.Select(i => i.Renderer!.Owner.Name));
        Assert.Empty(poor.Passes.Single().BlobShadows);
    }
}
