/*
 * Chooses a mode from the arguments, then either does one narrow job or runs the full set of
 * measures. The two own-process options come first because a parent run starts this same program
 * with them and reads the rows it prints. A full run measures builds, stepped builds and start-up,
 * then the window, scene changes and headless frames. The windowed table is printed as soon as it
 * is measured, while the other results are held in lists and printed at the end. The exit code is
 * 2 when a window is needed and cannot be opened, otherwise 0.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using NineMonths.Backend.Window;
using NineMonths.Content.Gameplay;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>
/// Measures every scene of the game as played, in one run: in a 1280x720 window with no frame cap (frame rate,
/// wall and processor milliseconds a frame as median and 99th percentile, draws, triangles, uploads, the ratio to an
/// empty frame), headless (the step and the frame description, bytes allocated a frame), each scene's build without the
/// loading hold, and the start-up to the first drawn frame. Prints a Markdown report. Run under xvfb-run without a screen.
/// Options: --frames N (600), --levels 0,14 (every level whose steps are built), --skip-startup, --no-window (headless,
/// builds and start-up only, for quick checks of the garbage and build figures), --breakdown DEPTH (headless, each
/// level's draws and triangles by drawn object, its path cut to DEPTH names, and nothing else).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        // Sets the culture for threads started later as well as this one, so figures print with a
        // decimal point on any machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // This mode takes two values after the option, so both must be present: with the option at
        // index 0 there must be at least three arguments. Option below handles only one value.
        if (Array.IndexOf(args, SteppedBuildMeasure.OwnProcessOption) is var at and >= 0 && at + 2 < args.Length)
        {
            SteppedBuildMeasure.PrintRows(args[at + 1], int.Parse(args[at + 2], CultureInfo.InvariantCulture));
            return 0;
        }
        if (Option(args, LoadMeasure.OwnProcessOption) is { } loadLevel)
        {
            return LoadMeasure.PrintRows(int.Parse(loadLevel, CultureInfo.InvariantCulture)) ? 0 : 2;
        }
        var frames = int.Parse(Option(args, "--frames") ?? "600", CultureInfo.InvariantCulture);
        // A given list such as "0,14" is used as it stands, without the filter on built steps.
        // Each number must be a valid index into LevelPlans.All, which the next line looks up.
        var levels = Option(args, "--levels") is { } list ? list.Split(',').Select(int.Parse).ToArray() : LevelPlans.All.Where(l => l.StepsBuilt).Select(l => l.Index).ToArray();
        var cases = SceneCase.All(levels, level => LevelPlans.All[level].OnFoot);
        if (Option(args, "--breakdown") is { } depth)
        {
            // Cases without a level are left out, and nothing after this block runs.
            foreach (var c in cases.Where(c => c.Level is not null))
            {
                BreakdownMeasure.Print(c, frames, int.Parse(depth, CultureInfo.InvariantCulture), rows: 40);
            }
            return 0;
        }

        // The level case must stay third, since the scene-change measure below reads its level
        // from builds[2]. At least one level is therefore needed.
        var built = new[] { cases[0], cases[1], cases.First(c => c.Level is not null) };
        // Runs before the other measures in this process, so that each scene's first build really
        // is its first here. ToList forces the work now; left lazy, it would run only when the
        // table is printed. The first build also waits for the background sounds, which keeps that
        // work out of later figures.
        var builds = built.Select(c => (c, BuildMeasure.Scene(c))).ToList();
        var stepped = SteppedBuildMeasure.RowsInOwnProcesses([built[1], new SceneCase("LevelSelection", "LevelSelection", null, ""), built[2]]).ToList();
        // Three separate start-ups are tried, and a run without a finite time is dropped, so the
        // list may hold fewer than three or none.
        var startups = args.Contains("--skip-startup") ? [] : Enumerable.Range(0, 3).Select(_ => StartupMeasure.Once()).Where(double.IsFinite).ToList();

        // Without a window the run stops here, before the build, start-up and headless tables are
        // printed.
        if (!args.Contains("--no-window") && !PrintWindowed(cases, frames))
        {
            return 2;
        }
        // Measured in a new process because this one has already built these scenes, and the first
        // change is meant to be a cold one.
        var changes = args.Contains("--no-window") ? [] : LoadMeasure.RowsInOwnProcess(builds[2].c.Level!.Value).ToList();
        var headless = cases.Select(c => (c, HeadlessMeasure.Scene(c, frames))).ToList();
        Console.WriteLine();
        Console.WriteLine($"### Headless, {frames} frames a scene");
        Console.WriteLine();
        Console.WriteLine("| Scene | update ms median / p99 | frame description ms median / p99 | bytes a frame |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var (c, r) in headless)
        {
            Console.WriteLine($"| {c.Label} | {r.UpdateMs.Median:0.000} / {r.UpdateMs.P99:0.000} | {r.DescribeMs.Median:0.000} / {r.DescribeMs.P99:0.000} | {r.BytesPerFrame:0} |");
        }
        Console.WriteLine();
        Console.WriteLine("### Scene builds (without the loading hold) and start-up");
        Console.WriteLine();
        Console.WriteLine("| Scene | preparation off the main thread while the bar fills, ms | first build in the process, ms | built again, ms |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var (c, (prepare, first, again)) in builds)
        {
            // NaN marks a scene that has no preparation step, which is not the same as one taking
            // 0 ms.
            Console.WriteLine($"| {(c.Level is null ? c.Scene : c.Label)} | {(double.IsNaN(prepare) ? "none" : $"{prepare:0}")} | {first:0} | {again:0} |");
        }
        Console.WriteLine();
        Console.WriteLine("Built ahead behind the loading overlay, one step a frame (headless frames behind the splash), then activated:");
        Console.WriteLine();
        Console.WriteLine("| Scene | build | steps | longest step's frame, ms (step) | all steps' frames, ms | activation frame, ms | scene's first frame, ms |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var row in stepped)
        {
            Console.WriteLine(row);
        }
        Console.WriteLine();
        // Empty with --no-window, and also when the child process printed no rows; the whole
        // section is then left out.
        if (changes.Count > 0)
        {
            Console.WriteLine("Scene changes in the window as played (60 frames a second, the shipped 13 s and 9 s holds), frame times in ms:");
            Console.WriteLine();
            Console.WriteLine("| change | frames before the build | longest | frames building ahead | longest (its step) | frame of the take-over | longest in the second after | frames over 50 ms |");
            Console.WriteLine("|---|---|---|---|---|---|---|---|");
            foreach (var row in changes)
            {
                Console.WriteLine(row);
            }
            Console.WriteLine();
        }
        Console.WriteLine($"The music loops, made in the background from the start, were ready {BuildMeasure.MusicMadeMs:0} ms after the first world was made (the splash's second and the first load's hold run meanwhile).");
        Console.WriteLine();
        // Takes the element at half the count of the sorted runs: index 1 of three is the middle
        // one, and index 1 of two is the slower.
        Console.WriteLine(startups.Count == 0
            ? "Start-up to the first drawn frame: not measured."
            : $"Start-up to the first drawn frame (process start, median of {startups.Count}): {startups.Order().ElementAt(startups.Count / 2):0} ms (runs: {string.Join(", ", startups.Select(s => $"{s:0}"))}).");
        return 0;
    }

    private static bool PrintWindowed(IReadOnlyList<SceneCase> cases, int frames)
    {
        using var window = GameWindow.Open(new WindowOptions { Width = 1280, Height = 720 }, out var problem);
        if (window is null)
        {
            Console.Error.WriteLine($"scene benchmark: {problem}");
            return false;
        }
        PrintMachine(window);
        // The empty frame is measured in the same window as the scenes and is the base of the "×
        // empty" column: 300 fps against an empty 1,200 gives 0.25.
        var empty = WindowedMeasure.Empty(window, frames);
        // Every scene is measured before the table begins, so anything printed during a measure
        // cannot land between its rows.
        var windowed = cases.Select(c => (c, WindowedMeasure.Scene(window, c, frames))).ToList();

        Console.WriteLine();
        Console.WriteLine($"### Windowed, 1280×720, uncapped, {frames} frames a scene");
        Console.WriteLine();
        Console.WriteLine("| Scene | fps | × empty | wall ms median / p99 | CPU ms median / p99 | main-thread CPU ms median / p99 | draws | triangles | uploads a frame | main-thread bytes a frame |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
        Console.WriteLine($"| empty frame (clear only) | {empty.Fps:0} | 1.00 | {empty.WallMs.Median:0.00} / {empty.WallMs.P99:0.00} | {empty.CpuMs.Median:0.00} / {empty.CpuMs.P99:0.00} | {empty.MainThreadCpuMs.Median:0.00} / {empty.MainThreadCpuMs.P99:0.00} | 0 | 0 | 0 | {empty.MainThreadBytes:0} |");
        foreach (var (c, r) in windowed)
        {
            Console.WriteLine($"| {c.Label} | {r.Fps:0} | {r.Fps / empty.Fps:0.00} | {r.WallMs.Median:0.00} / {r.WallMs.P99:0.00} | {r.CpuMs.Median:0.00} / {r.CpuMs.P99:0.00} | {r.MainThreadCpuMs.Median:0.00} / {r.MainThreadCpuMs.P99:0.00} | {r.Draws:0} | {r.Triangles:0} | {r.UploadsPerFrame:0.0} | {r.MainThreadBytes:0} |");
        }
        return true;
    }

    private static void PrintMachine(GameWindow window)
    {
        // Splits at the first colon only, so a colon within the name survives. Where the file or
        // its "model name" line is missing, the result is null and the architecture is printed
        // instead.
        var cpu = File.Exists("/proc/cpuinfo")
            ? File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal))?.Split(':', 2)[1].Trim()
            : null;
        Console.WriteLine("### Machine");
        Console.WriteLine();
        Console.WriteLine($"- processor: {cpu ?? RuntimeInformation.ProcessArchitecture.ToString()}, {Environment.ProcessorCount} logical cores, load average {LoadAverage()}");
        Console.WriteLine($"- renderer: {window.RendererName} ({(window.Multisampling ? "4× multisampling" : "no multisampling")}), virtual display {Environment.GetEnvironmentVariable("DISPLAY")}");
        Console.WriteLine($"- {RuntimeInformation.FrameworkDescription}, {RuntimeInformation.OSDescription}");
    }

    /// <summary>
    /// Keeps the first three fields, the averages over 1, 5 and 15 minutes, and drops the process
    /// counts after them.
    /// </summary>
    private static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    /// <summary>
    /// Returns the argument after the first occurrence of the name, so "--frames 300" gives "300".
    /// It gives null when the name is absent or comes last, and callers then use their default or
    /// skip the mode.
    /// </summary>
    private static string? Option(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
