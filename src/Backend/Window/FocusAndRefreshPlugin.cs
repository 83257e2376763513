using NineMonths.Backend.Plugins;
using NineMonths.Engine;
using NineMonths.Engine.Core;
using Raylib_cs;

namespace NineMonths.Backend.Window;

/// <summary>Tells the world when the window gains or loses the focus, and the refresh rate of the screen it stands on.</summary>
public sealed class FocusAndRefreshPlugin : IBackendPlugin
{
    /// <inheritdoc />
    public void BeforeStep(World world)
    {
        world.GetSystem<AppFocus>().Report(Raylib.IsWindowFocused());
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        world.GetSystem<DisplayRefresh>().RefreshRate = rate;
    }
}
