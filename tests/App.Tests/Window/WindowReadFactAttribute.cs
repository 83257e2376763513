using NineMonths.Backend.Window;

namespace NineMonths.App.Tests.Window;

/// <summary>
/// A test that reads the game's window back through the X server: it needs a display and ImageMagick's `import`;
/// without them it is skipped and says why (.ci/run provides both).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowReadFactAttribute : FactAttribute
{
    public WindowReadFactAttribute()
    {
        if (!DisplayCheck.HasDisplay(out var problem))
        {
            Skip = $"needs a display: {problem}";
        }
        else if (!XServerPicture.IsAvailable)
        {
            Skip = $"needs ImageMagick's '{XServerPicture.Tool}' to read the window through the X server";
        }
    }
}
