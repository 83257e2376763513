using System.Diagnostics;
using NineMonths.Backend.Plugins;
using NineMonths.Backend.Window;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>What a scene costs in the window, uncapped: frame rate, wall and processor time a frame, draws, triangles, uploads.</summary>
internal sealed record WindowedResult(double Fps, Spread WallMs, Spread CpuMs, Spread MainThreadCpuMs, double Draws, double Triangles, double UploadsPerFrame, double MainThreadBytes);

internal static class WindowedMeasure
{
    private const int WarmUpFrames = 90;
    private const int SampleEvery = 10;
    private const double SimulatedFrameSeconds = 1.0 / 60;

    /// <summary>Plays the scene's script in the window and measures <paramref name="frames"/> frames after a warm-up.</summary>
    public static WindowedResult Scene(GameWindow window, SceneCase scene, int frames)
    {
        using var world = GameWorlds.Create(scene, headless: false);
        using var loop = new WindowLoop(world, window);
        var runner = GameWorlds.Runner(world, scene);
        var result = Run(world, loop, runner.BeforeFrame, frames);
        GameWorlds.ReportFailure(scene, runner);
        return result;
    }

    /// <summary>A frame with nothing in it but one camera's clear: the ceiling every scene is compared with.</summary>
    public static WindowedResult Empty(GameWindow window, int frames)
    {
        using var world = new World();
        world.Scenes.Registry.Register("Empty", scene => scene.CreateObject("Camera").Add<Camera>().ClearMode = CameraClearMode.SolidColor);
        world.Scenes.Open("Empty");
        using var loop = new WindowLoop(world, window, Array.Empty<IBackendPlugin>());
        return Run(world, loop, static () => { }, frames);
    }

    private static WindowedResult Run(World world, WindowLoop loop, Action beforeFrame, int frames)
    {
        var rendering = world.GetSystem<RenderSystem>();
        var clock = Stopwatch.StartNew();
        // What the play script allocates is the benchmark's, not the game's: it is counted here and taken off.
        long scriptBytes = 0;
        Func<bool> script = () =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            beforeFrame();
            scriptBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            return true;
        };
        // Every frame steps a sixtieth of a second of play, however long it took to draw, so each run shows the same
        // views in the same order and runs compare frame for frame.
        bool Frame()
        {
            world.Time.TargetFrameRate = 0;
            return loop.RunFrame(SimulatedFrameSeconds, script);
        }
        for (var i = 0; i < WarmUpFrames; i++)
        {
            Frame();
        }
        var wall = new List<double>(frames);
        var cpu = new List<double>(frames);
        var mainCpu = new List<double>(frames);
        double draws = 0, triangles = 0, samples = 0, bytes = 0;
        var uploads = loop.Resources.UploadCount;
        scriptBytes = 0;
        var started = clock.Elapsed.TotalSeconds;
        for (var i = 0; i < frames; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var cpuBefore = ProcessCpu.Milliseconds();
            var mainBefore = ProcessCpu.ThreadMilliseconds();
            var wallBefore = Stopwatch.GetTimestamp();
            Frame();
            wall.Add(Stopwatch.GetElapsedTime(wallBefore).TotalMilliseconds);
            cpu.Add(ProcessCpu.Milliseconds() - cpuBefore);
            mainCpu.Add(ProcessCpu.ThreadMilliseconds() - mainBefore);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            draws += loop.LastDrawCalls;
            if (i % SampleEvery == 0)
            {
                triangles += Triangles(rendering.DescribeFrame());
                samples++;
            }
        }
        var elapsed = clock.Elapsed.TotalSeconds - started;
        // The sampled descriptions ran outside the timed frames but inside the elapsed time; their share is small.
        return new WindowedResult(frames / elapsed, Spread.Of(wall), Spread.Of(cpu), Spread.Of(mainCpu), draws / frames, triangles / Math.Max(1, samples),
            (loop.Resources.UploadCount - uploads) / (double)frames, (bytes - scriptBytes) / frames);
    }

    /// <summary>Triangles the frame's camera passes send to the renderer.</summary>
    public static long Triangles(FrameDescription frame)
    {
        long total = 0;
        foreach (var pass in frame.Passes)
        {
            foreach (var item in pass.Items)
            {
                total += item.Mesh.TriangleCount;
            }
            total += pass.BlobShadows.Count * 2;
        }
        return total;
    }
}
