/*
 * Turns the arguments into one immutable record or a single error message. Parse walks them from
 * left to right and replaces the record with a changed copy for each option, so a repeated option
 * keeps its last value. The value helpers throw FormatException, which Parse catches and returns
 * as its message, stopping at the first mistake. Rules that join two options wait for Check after
 * the loop, which lets the options come in any order.
 */
using System.Globalization;
using NineMonths.Content.Gameplay;
using NineMonths.Game.Core;

namespace NineMonths.App;

/// <summary>What the command line asked for.</summary>
internal sealed record CommandLineOptions
{
    public bool Headless { get; init; }
    public bool Fullscreen { get; init; }
    public (int Width, int Height) WindowSize { get; init; } = (1280, 720);
    public string? DataDirectory { get; init; }
    /// <summary>
    /// Null makes GameStartup load the settings shipped beside the executable; a named file has to
    /// exist and be usable, or the start is refused.
    /// </summary>
    public string? SettingsFile { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    public bool QuickLoad { get; init; }
    public bool Verbose { get; init; }
    /// <summary>
    /// Not checked against the known scenes here: GameStartup does that once they are registered,
    /// and null gives its start scene.
    /// </summary>
    public string? SceneName { get; init; }
    public int? Level { get; init; }
    public string? ScriptFile { get; init; }
    public long? Frames { get; init; }
    public string? ScreenshotFile { get; init; }
    public double? ScreenshotAtSeconds { get; init; }

    /// <summary>
    /// The level range and default window size are written out as text here, so a change to
    /// LevelPlans or WindowSize needs a matching change in this help.
    /// </summary>
    public const string Usage = """
        Usage: nine-months [options]

          --headless            run without a window or audio device, 60 simulated frames a second
          --frames N            stop after N frames
          --window WxH          window size (default 1280x720)
          --fullscreen          start in fullscreen (F11 toggles)
          --data-dir DIR        keep saved data in DIR instead of the user's data folder
          --settings FILE       read the build and service settings from FILE
          --scene NAME          start in the scene NAME instead of "Splash"
          --level N             with --scene Gameplay: play level N (0 to 19)
          --quick-load          scene changes hold for 1 s instead of 13 s and 9 s
          --script FILE         run a play script; exit 0 when every expectation is met, 1 otherwise
          --screenshot FILE     capture the window to FILE (use with --at)
          --at SECONDS          when to take the --screenshot
          --verbose             also write the game's log on standard error
          --help                show this help
          --version             show the version
        """;

    /// <summary>Reads the arguments; on a mistake returns null and a message naming it.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new CommandLineOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Moves the shared index onto the value, so the loop's own increment then lands on the
            // next option. For "--frames 60 --verbose", the name is at 0, the value at 1, and the
            // loop resumes at 2. Only options that take a value may call it.
            string Value()
            {
                if (i + 1 >= args.Count)
                {
                    throw new FormatException($"{name} needs a value.");
                }
                return args[++i];
            }
            try
            {
                // Help and version merely set flags, so the arguments after them are still read
                // and a mistake there is still an error.
                options = name switch
                {
                    "--headless" => options with { Headless = true },
                    "--fullscreen" => options with { Fullscreen = true },
                    "--quick-load" => options with { QuickLoad = true },
                    "--verbose" => options with { Verbose = true },
                    "--help" or "-h" => options with { ShowHelp = true },
                    "--version" => options with { ShowVersion = true },
                    "--window" => options with { WindowSize = ParseSize(Value()) },
                    "--data-dir" => options with { DataDirectory = NonEmpty(name, Value()) },
                    "--settings" => options with { SettingsFile = NonEmpty(name, Value()) },
                    "--scene" => options with { SceneName = NonEmpty(name, Value()) },
                    "--level" => options with { Level = ParseLevel(Value()) },
                    "--script" => options with { ScriptFile = NonEmpty(name, Value()) },
                    "--frames" => options with { Frames = ParseWhole(name, Value(), 1, int.MaxValue) },
                    "--screenshot" => options with { ScreenshotFile = NonEmpty(name, Value()) },
                    "--at" => options with { ScreenshotAtSeconds = ParseSeconds(name, Value()) },
                    _ => throw new FormatException($"unknown option '{name}'."),
                };
            }
            catch (FormatException exception)
            {
                error = exception.Message;
                return null;
            }
        }
        error = Check(options);
        return error is null ? options : null;
    }

    /// <summary>
    /// Returns the message for the first broken rule, or null when the combination holds.
    /// </summary>
    private static string? Check(CommandLineOptions options)
    {
        if (options.ScreenshotFile is not null && options.ScreenshotAtSeconds is null)
        {
            return "--screenshot needs --at SECONDS.";
        }
        if (options.ScreenshotAtSeconds is not null && options.ScreenshotFile is null)
        {
            return "--at goes with --screenshot FILE.";
        }
        if (options.ScreenshotFile is not null && options.Headless)
        {
            return "--screenshot needs a window; leave out --headless.";
        }
        // A missing scene name also differs from Gameplay, so --level without --scene is refused
        // too.
        if (options.Level is not null && options.SceneName != GameConstants.Gameplay)
        {
            return $"--level goes with --scene {GameConstants.Gameplay}.";
        }
        return null;
    }

    /// <summary>
    /// Refuses blank text before it can serve as a path or scene name; other values come back
    /// untrimmed.
    /// </summary>
    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new FormatException($"{name} needs a non-empty value.") : value;

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and separators fail, as does a number
    /// too large for an int. Both bounds are inclusive.
    /// </summary>
    private static int ParseWhole(string name, string value, int min, int max) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw new FormatException($"{name} needs a whole number of at least {min}, not '{value}'.");

    private static int ParseLevel(string value)
    {
        // The limit follows the number of level plans: 20 plans make 19 the last level. No lower
        // bound is tested because a minus sign already fails to parse.
        var last = LevelPlans.All.Count - 1;
        return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level <= last
            ? level
            : throw new FormatException($"--level needs a level from 0 to {last}, not '{value}'.");
    }

    /// <summary>
    /// Fractions and exponents are allowed, so "1.5" and "1e3" both pass. NaN fails the comparison
    /// with zero, and the finite test turns away infinity.
    /// </summary>
    private static double ParseSeconds(string name, string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0 && double.IsFinite(seconds)
            ? seconds
            : throw new FormatException($"{name} needs a number of seconds, not '{value}'.");

    private static (int, int) ParseSize(string value)
    {
        // "1280x720" splits into two parts. "1280" gives one and "1280x720x2" three, so both fail
        // the length test, while "1280x" leaves an empty height that does not parse. The range
        // limits are inclusive, so 320x240 is accepted.
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 320 and <= 16384 && height is >= 240 and <= 16384)
        {
            return (width, height);
        }
        throw new FormatException($"--window needs a size such as 1280x720 (at least 320x240), not '{value}'.");
    }
}
