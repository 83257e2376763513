/*
 * Starts the benchmark's own assembly through the dotnet host, waits for it to end and returns the
 * lines of its output that begin with a bar.
 */
using System.Diagnostics;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>Runs this benchmark again in a new process with some options and keeps the table rows it prints.</summary>
internal static class OwnProcess
{
    public static IEnumerable<string> Rows(params string[] options)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "NineMonths.Scenes.Benchmarks.dll"));
        foreach (var option in options)
        {
            start.ArgumentList.Add(option);
        }
        using var process = Process.Start(start)!;
        // Errors are drained while the output is read; otherwise a child filling the error pipe
        // would block, and this process would wait on it forever.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // A failed run is reported, but the rows it printed before failing are still returned.
        if (process.ExitCode != 0)
        {
            Console.Error.WriteLine($"scene benchmark {string.Join(' ', options)}: exit code {process.ExitCode}: {errors.Result}");
        }
        return output.Split('\n').Where(line => line.StartsWith('|')).ToList();
    }
}
