using System.Diagnostics;

namespace NineMonths.App.Tests.Window;

/// <summary>Key presses sent to a window through the X server, as a keyboard sends them.</summary>
internal static class XServerKeys
{
    public const string Tool = "xdotool";

    /// <summary>Focuses this process's window and taps the key: pressed and let go at once, both before the game's next frame.</summary>
    public static void Tap(string key)
    {
        var start = new ProcessStartInfo(Tool) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "search", "--pid", $"{Environment.ProcessId}", "--name", ".", "windowfocus", "--sync", "key", "--clearmodifiers", key })
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"'{Tool}' could not be started");
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"'{Tool}' could not send {key} (exit {process.ExitCode}): {errors}");
    }
}
