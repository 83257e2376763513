/*
 * Launches the writer assembly from the test output folder through the dotnet host and hands the
 * running process to the caller, who reads its output and disposes it.
 */
using System.Diagnostics;

namespace NineMonths.Engine.Tests;

/// <summary>Starts the test helper program (tests/StoreWriter) as a child process with its output captured.</summary>
internal static class ChildProcess
{
    public static Process StartWriter(params string[] arguments)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "NineMonths.StoreWriter.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        foreach (var argument in arguments)
        {
            // Passed as separate list entries, so a path with spaces stays one argument.
            start.ArgumentList.Add(argument);
        }
        return Process.Start(start) ?? throw new InvalidOperationException("cannot start the store writer");
    }
}
