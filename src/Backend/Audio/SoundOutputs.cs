using NineMonths.Engine.Audio;
using NineMonths.Engine.Diagnostics;

namespace NineMonths.Backend.Audio;

/// <summary>Chooses where the game's sound goes: the sound device when it opens, the silent output otherwise.</summary>
public static class SoundOutputs
{
    /// <summary>
    /// The device output, or the silent output with the reason noted in the diagnostics file when there is no device;
    /// the game plays on the same either way.
    /// </summary>
    public static ISoundOutput OpenDeviceOrSilent(DiagnosticsLog diagnostics)
    {
        var device = RaylibSoundOutput.TryOpen(out var problem);
        if (device is not null)
        {
            diagnostics.Info("sound: the sound device is open");
            return device;
        }
        diagnostics.Info($"sound: {problem}");
        return SilentSoundOutput.Instance;
    }
}
