using NineMonths.Backend.Window;

namespace NineMonths.App.Tests.Window;

/// <summary>
/// A test that drives or reads the game's window through the X server: it needs a display and the named tools on the
/// PATH; without them it is skipped and says why (.ci/run provides them).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(params string[] tools)
    {
        if (!DisplayCheck.HasDisplay(out var problem))
        {
            Skip = $"needs a display: {problem}";
        }
        else if (tools.FirstOrDefault(tool => !IsOnPath(tool)) is { } missing)
        {
            Skip = $"needs '{missing}' on the PATH to reach the window through the X server";
        }
    }

    private static bool IsOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, tool)));
}
