using NineMonths.Backend.Plugins;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;

namespace NineMonths.Backend.Audio;

/// <summary>
/// Joins the window loop to give the world's sound a device: opens it when the window opens, keeps its buffers fed
/// every frame, and closes it with the window. With no device the world keeps the silent output.
/// </summary>
public sealed class SoundDevicePlugin : IBackendPlugin
{
    private World? _world;
    private RaylibSoundOutput? _device;

    /// <summary>Opens the sound device and hands it to the world's sound system.</summary>
    public void Attach(BackendContext context)
    {
        _world = context.World;
        var output = SoundOutputs.OpenDeviceOrSilent(context.World.Diagnostics);
        _device = output as RaylibSoundOutput;
        context.World.GetSystem<SoundSystem>().Output = output;
    }

    /// <summary>Refills the device's buffers that played while the frame was drawn.</summary>
    public void BeforeStep(World world) => _device?.Refill();

    /// <summary>Gives the world back the silent output and closes the device.</summary>
    public void Detach()
    {
        if (_world is not null && !_world.IsDisposed)
        {
            _world.GetSystem<SoundSystem>().Output = SilentSoundOutput.Instance;
        }
        _device?.Dispose();
        _device = null;
    }
}
