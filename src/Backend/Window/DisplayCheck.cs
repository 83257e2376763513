using System.Runtime.InteropServices;

namespace NineMonths.Backend.Window;

/// <summary>Tells whether a display can be opened, before the window library tries (it ends the process when there is none).</summary>
public static partial class DisplayCheck
{
    /// <summary>True when an X display answers; on systems without X the window library decides.</summary>
    public static bool HasDisplay(out string problem)
    {
        using var connection = Connect(out problem);
        return connection is not null;
    }

    /// <summary>
    /// A connection to the display, held while the window opens: an X server that loses its last client resets, and a
    /// window opened during the reset fails (the window library then ends the process). None, with the reason, when
    /// no display answers.
    /// </summary>
    public static IDisposable? Connect(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux())
        {
            return new Connection(IntPtr.Zero);
        }
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            problem = "no display is available (DISPLAY is not set); run with --headless, or under xvfb-run for a virtual screen.";
            return null;
        }
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                problem = $"the display '{name}' cannot be opened; run with --headless, or under xvfb-run for a virtual screen.";
                return null;
            }
            return new Connection(display);
        }
        catch (DllNotFoundException)
        {
            problem = "the X11 library (libX11.so.6) is missing, so no window can open; run with --headless.";
            return null;
        }
    }

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr _display = display;

        public void Dispose()
        {
            if (_display != IntPtr.Zero)
            {
                _ = XCloseDisplay(_display);
                _display = IntPtr.Zero;
            }
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
