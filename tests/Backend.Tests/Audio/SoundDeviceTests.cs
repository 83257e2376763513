/*
 * Tests opening the sound device, once with a configuration that should work without hardware and
 * once with one that should not. Each test writes an ALSA configuration to its own temporary
 * folder and points the environment at it before anything opens a device, since the library has to
 * find it by then. Where the machine behaves otherwise, the test logs that it was skipped and
 * returns, which counts as passed. Dispose takes the variable back out and deletes the folder.
 */
using System.Runtime.InteropServices;
using NineMonths.Backend.Audio;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using Xunit.Abstractions;

namespace NineMonths.Backend.Tests.Audio;

/// <summary>The real sound device path, opened on an ALSA configuration of our own so it needs no sound card.</summary>
[Collection(SoundDeviceCollection.Name)]
public sealed partial class SoundDeviceTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nine-months-alsa-").FullName;

    [Fact]
    public void TheMixedSoundReachesTheDeviceThroughARealStream()
    {
        // ALSA's null type accepts sound and discards it, so a stream can run without a card.
        UseAlsaConfiguration("pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        using var device = RaylibSoundOutput.TryOpen(out var problem);
        if (device is null)
        {
            output.WriteLine($"SKIPPED: the null ALSA device did not open here ({problem}); the real output path was not exercised.");
            return;
        }
        using var world = new World();
        world.Scenes.Registry.Register("Room", _ => { });
        world.Scenes.Open("Room");
        world.GetSystem<SoundSystem>().Output = device;
        var source = world.CreateObject("Radio").Add<SoundSource>();
        source.Clip = new SoundClip("tone", Enumerable.Range(0, 44100).Select(i => 0.3f * MathF.Sin(i * 0.06f)).ToArray());
        // Looping keeps the source playing however long the clip is, which the last assertion
        // relies on.
        source.Loops = true;
        source.Play();

        for (var frame = 0; frame < 40; frame++)
        {
            world.Step(1.0 / 60);
            // The device takes sound in real time while the world's time is only stepped, so each
            // frame waits about its own length, some 0.64 seconds in all.
            Thread.Sleep(16);
        }

        output.WriteLine($"buffers submitted: {device.BuffersSubmitted}, frames queued: {device.QueuedFrames}");
        // Going past two buffers shows that the stream was refilled after its start.
        Assert.True(device.BuffersSubmitted >= 3, $"the device took {device.BuffersSubmitted} buffers; it should have played on past the first two");
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void WithoutAUsableDeviceTheGamePlaysOnSilently()
    {
        // Names a card number that a machine is not expected to have, so opening should fail.
        UseAlsaConfiguration("pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");
        var diagnostics = DiagnosticsLog.InMemory();

        var chosen = SoundOutputs.OpenDeviceOrSilent(diagnostics);

        if (chosen is RaylibSoundOutput opened)
        {
            output.WriteLine("SKIPPED: another sound system opened a device here, so the fallback was not exercised.");
            // The device is shared by the whole process, so it must be released before the test
            // leaves.
            opened.Dispose();
            return;
        }
        Assert.Same(SilentSoundOutput.Instance, chosen);
        Assert.Null(RaylibSoundOutput.TryOpen(out var problem));
        Assert.Contains("silent", problem);
    }

    public void Dispose()
    {
        // Comes before the delete, so the variable never points into a folder that is gone.
        SetEnvironment("ALSA_CONFIG_PATH", null);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Points the native sound library at a configuration file; it reads the native environment, not .NET's copy.</summary>
    private void UseAlsaConfiguration(string text)
    {
        var path = Path.Combine(_folder, "asound.conf");
        File.WriteAllText(path, text);
        SetEnvironment("ALSA_CONFIG_PATH", path);
    }

    private static void SetEnvironment(string name, string? value)
    {
        // A null value removes the variable from .NET's copy; the native one is handled separately
        // below.
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsLinux())
        {
            // The 1 lets setenv replace a value that is already there.
            _ = value is null ? UnsetEnv(name) : SetEnv(name, value, 1);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
