/*
 * Hands a web address to the desktop's own launcher program, picked by operating system, as a new
 * process. True means only that a process was started, not that a page was shown; a launcher that
 * is missing or cannot be run gives false instead of an exception.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace NineMonths.Services.Addresses;

/// <summary>Opens addresses in the system's browser, passing the address as one argument and never through a shell.</summary>
public sealed class SystemBrowserOpener : IAddressOpener
{
    /// <inheritdoc />
    public bool Open(Uri address)
    {
        var start = new ProcessStartInfo(LauncherProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            // Disposing frees only the handle here; the launcher runs on by itself.
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    private static string LauncherProgram() =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "explorer.exe"
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open"
        : "xdg-open";
}
