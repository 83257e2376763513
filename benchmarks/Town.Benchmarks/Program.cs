/*
 * Measures the town in two parts: building the scene from nothing, and describing a frame of it
 * from each preview view. MeasureBuild runs first and prints its own lines; Main then prints a
 * table header, and MeasureView adds one row per view. The column widths in the header and in the
 * rows must stay the same for the table to line up.
 */
using System.Diagnostics;
using NineMonths.Content.Town;
using NineMonths.Content.Town.Preview;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Town.Benchmarks;

/// <summary>Builds the town a few times and reports the build time, its size, and the draws, triangles and describe time of each preview view.</summary>
internal static class Program
{
    private const int Builds = 5;
    private const int DescribeRepeats = 200;

    private static void Main()
    {
        MeasureBuild();
        Console.WriteLine($"{"view",-28} {"draws",6} {"triangles",10} {"describe µs",12}");
        foreach (var (view, _, _) in TownPreviewScene.Views)
        {
            MeasureView(view.Length == 0 ? TownPreviewScene.Name : $"{TownPreviewScene.Name}.{view}");
        }
    }

    private static void MeasureBuild()
    {
        var times = new List<double>();
        for (var i = 0; i < Builds; i++)
        {
            // A new world for each build makes every round register and build the scene again,
            // with nothing left over from the round before.
            using var world = new World();
            world.Scenes.Registry.Register("Town", scene => TownBuilder.Build(scene));
            var watch = Stopwatch.StartNew();
            world.Scenes.Open("Town");
            world.StepFrames(1);
            times.Add(watch.Elapsed.TotalMilliseconds);
            if (i == Builds - 1)
            {
                var renderers = world.GetSystem<RenderSystem>().Renderers;
                Console.WriteLine($"town: {renderers.Count} renderers, {renderers.Sum(r => r.Mesh!.Vertices.Length):N0} vertices, {renderers.Sum(r => r.Mesh!.TriangleCount):N0} triangles, {world.GetSystem<PhysicsWorld>().ColliderCount} colliders");
            }
        }
        // Sorting puts the best time at index 0 and the median in the middle: with 5 builds, index
        // 5 / 2 = 2 is the third smallest.
        times.Sort();
        Console.WriteLine($"build (open + first frame): median {times[times.Count / 2]:F0} ms, best {times[0]:F0} ms over {Builds} builds");
    }

    private static void MeasureView(string scene)
    {
        using var world = new World();
        TownPreviewScene.Register(world.Scenes.Registry);
        world.Scenes.Open(scene);
        // The opened scene is stepped one frame before it is described, as in MeasureBuild, and
        // that step stays outside the timed loop.
        world.StepFrames(1);
        var render = world.GetSystem<RenderSystem>();
        var pass = render.DescribeFrame().Passes[0];
        var (draws, triangles) = (pass.Items.Count, pass.Items.Sum(i => i.Mesh.TriangleCount));
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < DescribeRepeats; i++)
        {
            render.DescribeFrame();
        }
        Console.WriteLine($"{scene,-28} {draws,6} {triangles,10:N0} {watch.Elapsed.TotalMicroseconds / DescribeRepeats,12:F0}");
    }
}
