using System.Runtime.InteropServices;

namespace NineMonths.Backend.Audio;

/// <summary>
/// Asks the desktop's sound server for a device buffer about 50 ms deep, unless the player set one: with the server's
/// usual buffer of two short periods, one late wake-up of the device's thread on a busy machine is heard as a gap.
/// </summary>
internal static partial class SoundServerLatency
{
    /// <summary>The variable the sound server's client library reads its buffer depth from, in milliseconds.</summary>
    public const string Variable = "PULSE_LATENCY_MSEC";

    /// <summary>How far ahead of what is heard the device's buffer is kept.</summary>
    public const int Milliseconds = 50;

    /// <summary>The depth in force: the player's own setting when it is a sane number of milliseconds, else ours.</summary>
    public static int CurrentMilliseconds =>
        int.TryParse(Environment.GetEnvironmentVariable(Variable), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var chosen)
            && chosen is > 0 and <= 1000 ? chosen : Milliseconds;

    /// <summary>Sets the depth in the native environment the client library reads, leaving a player's own choice alone.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null)
        {
            return;
        }
        var value = Milliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Environment.SetEnvironmentVariable(Variable, value);
        _ = SetEnv(Variable, value, 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
