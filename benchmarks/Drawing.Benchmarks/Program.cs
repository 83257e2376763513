using System.Diagnostics;
using NineMonths.Backend.Plugins;
using NineMonths.Backend.Window;
using NineMonths.Content.Sandbox;
using NineMonths.Engine.Core;

namespace NineMonths.Drawing.Benchmarks;

/// <summary>
/// Draws the Sandbox and a field of 3,000 lit boxes in a 1280x720 window with no frame cap and reports frames per
/// second, process CPU milliseconds per frame (the software rasteriser's threads included), the engine's own share,
/// draw calls (one by one with the program and textures kept bound between draws, and through the library's full
/// mesh draw), uploads during the measurement (dynamic meshes such as particles re-upload every frame) and managed allocation per frame. Run under xvfb-run on a machine
/// without a screen.
/// </summary>
internal static class Program
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 300;

    private static int Main(string[] args)
    {
        using var window = GameWindow.Open(new WindowOptions { Width = 1280, Height = 720, Multisampling = !args.Contains("--no-msaa") }, out var problem);
        if (window is null)
        {
            Console.Error.WriteLine($"drawing benchmark: {problem}");
            return 2;
        }
        Console.WriteLine(args.Contains("--no-msaa") ? "without multisampling" : "with 4x multisampling (--no-msaa to compare)");
        Console.WriteLine("scene                                   fps   cpu ms/frame  engine ms/frame  draws  uploads  bytes/frame");
        Measure(window, "Sandbox", scene => SandboxScene.Build(scene), instancing: true);
        Measure(window, "3,000 lit boxes, 1 material", scene => StressScene.Build(scene, 3000, 1), instancing: true);
        Measure(window, "3,000 lit boxes, 8 materials", scene => StressScene.Build(scene, 3000, 8), instancing: true);
        Measure(window, "3,000 lit boxes, 8 materials, one by one", scene => StressScene.Build(scene, 3000, 8), instancing: false);
        Measure(window, "the same, each through the full mesh draw", scene => StressScene.Build(scene, 3000, 8), instancing: false, keepsStateBound: false);
        return 0;
    }

    private static void Measure(GameWindow window, string name, Action<NineMonths.Engine.Scenes.Scene> build, bool instancing, bool keepsStateBound = true)
    {
        using var world = new World();
        world.Scenes.Registry.Register(name, scene => build(scene));
        world.Scenes.Open(name);
        world.Time.TargetFrameRate = 0;
        using var loop = new WindowLoop(world, window, Array.Empty<IBackendPlugin>());
        loop.Drawer.Instancing = instancing;
        loop.Drawer.KeepsStateBound = keepsStateBound;
        for (var i = 0; i < WarmUpFrames; i++)
        {
            loop.RunFrame(1.0 / 60);
        }
        var uploads = loop.Resources.UploadCount;
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var engineMilliseconds = 0.0;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            loop.RunFrame(1.0 / 60);
            engineMilliseconds += loop.LastEngineMilliseconds;
        }
        clock.Stop();
        process.Refresh();
        var frames = MeasuredFrames;
        var fps = frames / clock.Elapsed.TotalSeconds;
        var cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)frames;
        Console.WriteLine($"{name,-38} {fps,5:0} {cpu,14:0.00} {engineMilliseconds / frames,16:0.00} {loop.LastDrawCalls,6} {loop.Resources.UploadCount - uploads,8} {bytes,12:0}");
    }
}
