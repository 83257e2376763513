/*
 * Plays a scene headless through its script, samples the frame description at intervals and prints
 * a Markdown table of the heaviest objects. Print drives the frames and owns the totals; Add folds
 * one sampled frame into them under a key made by Cut and the material name. Totals stay raw sums
 * until printing, where they are divided by the number of samples.
 */
using NineMonths.Engine.Rendering;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>
/// Where a scene's draws and triangles come from, headless at the same views as the windowed measure: each drawn
/// object's path cut to <paramref name="depth"/> names, with its average draws and triangles a frame.
/// </summary>
internal static class BreakdownMeasure
{
    private const int WarmUpFrames = 90;
    private const int SampleEvery = 20;

    public static void Print(SceneCase scene, int frames, int depth, int rows)
    {
        using var world = GameWorlds.Create(scene, headless: true);
        // The quality the window would take under this machine's software renderer.
        world.GetSystem<GraphicsQuality>().SetWindow("llvmpipe", multisampling: false);
        var runner = GameWorlds.Runner(world, scene);
        var rendering = world.GetSystem<RenderSystem>();
        var totals = new Dictionary<string, (double Draws, double Triangles)>(StringComparer.Ordinal);
        var samples = 0;
        for (var i = 0; i < WarmUpFrames + frames; i++)
        {
            runner.BeforeFrame();
            world.Step(1.0 / 60);
            var frame = rendering.DescribeFrame();
            // After the 90 warm-up frames every twentieth frame counts, starting with the first:
            // 600 frames give 30 samples, at 0, 20, 40 and so on up to 580.
            if (i >= WarmUpFrames && (i - WarmUpFrames) % SampleEvery == 0)
            {
                Add(totals, frame, depth);
                samples++;
            }
        }
        GameWorlds.ReportFailure(scene, runner);
        Console.WriteLine();
        Console.WriteLine($"### {scene.Label}: draws and triangles a frame by object ({samples} frames sampled)");
        Console.WriteLine();
        Console.WriteLine("| object | items | triangles |");
        Console.WriteLine("|---|---|---|");
        // Sums every key, including those the row limit below leaves out, so the listed rows can
        // add up to less.
        Console.WriteLine($"| all | {totals.Values.Sum(t => t.Draws) / samples:0.0} | {totals.Values.Sum(t => t.Triangles) / samples:0} |");
        foreach (var (name, (draws, triangles)) in totals.OrderByDescending(t => t.Value.Triangles).Take(rows))
        {
            // The divisor is all samples, not just those showing the object: one draw in 15 of 30
            // samples reads 0.5.
            Console.WriteLine($"| {name} | {draws / samples:0.0} | {triangles / samples:0} |");
        }
    }

    private static void Add(Dictionary<string, (double Draws, double Triangles)> totals, FrameDescription frame, int depth)
    {
        foreach (var pass in frame.Passes)
        {
            foreach (var item in pass.Items)
            {
                // At depth 2, "A/B/C" with material "M" becomes "A/B [M]", so deeper objects merge
                // unless their materials differ.
                var key = Cut(item.Renderer?.Owner.Path ?? "(no object)", depth) + $" [{item.Material.Name}]";
                // An unseen key yields (0, 0), so the first item needs no separate case.
                var (draws, triangles) = totals.GetValueOrDefault(key);
                totals[key] = (draws + 1, triangles + item.Mesh.TriangleCount);
            }
        }
    }

    private static string Cut(string path, int depth)
    {
        var names = path.Split('/');
        return string.Join('/', names.Take(depth));
    }
}
