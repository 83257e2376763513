using System.Diagnostics;
using System.Globalization;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>Starts the game as a player would and reads from its diagnostics file how long the first drawn frame took.</summary>
internal static class StartupMeasure
{
    private const string Marker = "first frame drawn ";

    /// <summary>Milliseconds from process start to the first drawn frame, or NaN with the reason printed.</summary>
    public static double Once()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "nine-months.dll");
        var folder = Directory.CreateTempSubdirectory("nine-months-start-").FullName;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { game, "--data-dir", folder, "--frames", "3" })
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        var log = Path.Combine(folder, "nine-months.log");
        var line = File.Exists(log) ? File.ReadLines(log).FirstOrDefault(l => l.Contains(Marker)) : null;
        if (line is null)
        {
            Console.Error.WriteLine($"start-up: no '{Marker}' line in {log} (exit code {process.ExitCode})");
            return double.NaN;
        }
        var figure = line[(line.IndexOf(Marker, StringComparison.Ordinal) + Marker.Length)..].Split(' ')[0];
        return double.Parse(figure, CultureInfo.InvariantCulture);
    }
}
