using System.Diagnostics;

namespace NineMonths.App.Tests.Window;

/// <summary>What the X server shows in a rectangle of the screen, as the player sees it, saved as an opaque PNG.</summary>
internal static class XServerPicture
{
    public const string Tool = "import";

    /// <summary>Reads the rectangle (x, y, width, height) of the root window into <paramref name="path"/>.</summary>
    public static void Save(string path, int x, int y, int width, int height)
    {
        var start = new ProcessStartInfo(Tool)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-silent", "-window", "root", "-crop", $"{width}x{height}+{x}+{y}", "+repage", $"PNG24:{path}" })
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"'{Tool}' could not be started");
        var errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0 && File.Exists(path), $"'{Tool}' could not read the screen (exit {process.ExitCode}): {errors}");
    }
}
