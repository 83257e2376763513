using System.Diagnostics;
using NineMonths.Backend.Window;
using NineMonths.Engine.Core;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>
/// Scene changes as the player sees them, in the window at the game's own 60 frames a second and with the shipped
/// holds: from the main menu to a level, back to the menu and to the level again, each through the loading overlay.
/// For each change, the longest frame while the bar fills before the build, while the next scene is built ahead, in
/// the frame it takes over and in the second after, and how many frames took over 50 ms. In a process of its own, so
/// the first change is the first in the process.
/// </summary>
internal static class LoadMeasure
{
    /// <summary>The option that makes the benchmark measure only this and print its table's rows.</summary>
    public const string OwnProcessOption = "--load-frames";

    private const double LongFrameMs = 50;
    private const double SecondsAfter = 1;

    private enum Phase
    {
        Filling,
        Building,
        TakingOver,
        After,
    }

    /// <summary>The table's rows, measured in a new process.</summary>
    public static IEnumerable<string> RowsInOwnProcess(int level) => OwnProcess.Rows(OwnProcessOption, $"{level}");

    /// <summary>Measures the changes in this process and prints the rows, for <see cref="RowsInOwnProcess"/>; false without a window.</summary>
    public static bool PrintRows(int level)
    {
        using var window = GameWindow.Open(new WindowOptions { Width = 1280, Height = 720 }, out var problem);
        if (window is null)
        {
            Console.Error.WriteLine($"scene benchmark: {problem}");
            return false;
        }
        using var world = GameWorlds.Create(new SceneCase("MainMenu", "MainMenu", null, ""), headless: false);
        world.GetSystem<SceneChangeOptions>().QuickLoad = false;
        world.GetSystem<RequestedLevel>().Ask(level);
        using var loop = new WindowLoop(world, window);
        Settle(loop);
        foreach (var (label, scene) in new[] { ($"menu to level {level}, first in the process", GameConstants.Gameplay), ("level to menu", GameConstants.MainMenu), ($"menu to level {level} again", GameConstants.Gameplay) })
        {
            Console.WriteLine(Row(label, Change(world, loop, scene)));
        }
        return true;
    }

    // A few frames so the menu's own start is not counted in the first change.
    private static void Settle(WindowLoop loop)
    {
        var frames = 0;
        loop.Run(afterFrame: () => ++frames < 60);
    }

    private static (Dictionary<Phase, List<double>> Frames, string LongestStep) Change(World world, WindowLoop loop, string scene)
    {
        var frames = Enum.GetValues<Phase>().ToDictionary(phase => phase, _ => new List<double>());
        LoadingManager.Instance!.LoadScene(scene);
        var load = world.Scenes.Pending.Single();
        var phase = Phase.Filling;
        var steps = 0;
        var arrived = 0.0;
        var (longestStep, longestStepMs) = ("", 0.0);
        var last = Stopwatch.GetTimestamp();
        loop.Run(afterFrame: () =>
        {
            var ms = Stopwatch.GetElapsedTime(last).TotalMilliseconds;
            last = Stopwatch.GetTimestamp();
            if (phase is Phase.Filling or Phase.Building && load.BuildStepsRun > steps)
            {
                phase = Phase.Building;
                steps = load.BuildStepsRun;
                if (ms > longestStepMs)
                {
                    (longestStep, longestStepMs) = (load.LastBuildStep ?? "", ms);
                }
            }
            if (phase < Phase.TakingOver && load.IsDone)
            {
                phase = Phase.TakingOver;
                arrived = world.Time.RealSeconds;
            }
            frames[phase].Add(ms);
            if (phase == Phase.TakingOver)
            {
                phase = Phase.After;
            }
            return phase != Phase.After || world.Time.RealSeconds - arrived < SecondsAfter;
        });
        return (frames, longestStep);
    }

    private static string Row(string label, (Dictionary<Phase, List<double>> Frames, string LongestStep) change)
    {
        var frames = change.Frames;
        static string Longest(List<double> ms) => ms.Count == 0 ? "none" : $"{ms.Max():0}";
        var all = frames.Values.SelectMany(ms => ms).ToList();
        return $"| {label} | {frames[Phase.Filling].Count + frames[Phase.Building].Count} | {Longest(frames[Phase.Filling])} | {frames[Phase.Building].Count} | {Longest(frames[Phase.Building])} ({change.LongestStep}) | " +
            $"{Longest(frames[Phase.TakingOver])} | {Longest(frames[Phase.After])} | {all.Count(ms => ms > LongFrameMs)} |";
    }
}
