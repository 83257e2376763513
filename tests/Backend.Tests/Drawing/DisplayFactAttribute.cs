using NineMonths.Backend.Window;

namespace NineMonths.Backend.Tests.Drawing;

/// <summary>A test that needs a display; without one it is skipped and says why (CI provides one through xvfb-run).</summary>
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
