using NineMonths.Backend.Window;

namespace NineMonths.App.Tests.Window;

/// <summary>A test that opens the game's window; without a display it is skipped and says why (.ci/run provides one).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayCheck.HasDisplay(out var problem))
        {
            Skip = $"needs a display: {problem}";
        }
    }
}
