using System.Runtime.InteropServices;
using NineMonths.Backend.Audio;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using Xunit.Abstractions;

namespace NineMonths.Backend.Tests.Audio;

/// <summary>
/// The real sound device, opened on an ALSA configuration of our own that writes what the device plays to a file, so
/// it needs no sound card. ALSA's null device takes sound far faster than real time, so these tests check levels and
/// wiring; the pace is checked against a simulated device clock.
/// </summary>
[Collection(SoundDeviceCollection.Name)]
public sealed partial class SoundDeviceTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nine-months-alsa-").FullName;

    [Theory]
    [InlineData(SoftLimiterKnee)]
    [InlineData(0.25f)]
    public void ASquareToneReachesTheDeviceAtTheLevelItWasMixedAt(float level)
    {
        var recording = Path.Combine(_folder, "played.raw");
        UseAlsaConfiguration($"pcm.!default {{ type file slave {{ pcm {{ type null }} }} file \"{recording}\" format \"raw\" }}\nctl.!default {{ type hw card 0 }}\n");
        using var world = new World();
        world.Scenes.Registry.Register("Room", _ => { });
        world.Scenes.Open("Room");
        var sound = world.GetSystem<SoundSystem>();
        var device = RaylibSoundDevice.TryOpen(sound, out var problem);
        if (device is null)
        {
            output.WriteLine($"SKIPPED: the ALSA file device did not open here ({problem}); the real output path was not exercised.");
            return;
        }
        var source = world.CreateObject("Tone").Add<SoundSource>();
        source.Clip = new SoundClip("square", Enumerable.Range(0, 4410).Select(i => i / 50 % 2 == 0 ? level : -level).ToArray());
        source.Loops = true;
        using (device)
        {
            source.Play();
            var start = device.Feed.FramesRendered;
            for (var frame = 0; frame < 60 && device.Feed.FramesRendered - start < SoundClip.DefaultSampleRate; frame++)
            {
                world.Step(1.0 / 60);
                Thread.Sleep(16);
            }
            Assert.True(source.IsPlaying);
            Assert.True(device.Feed.FramesRendered > start, "the device never asked for sound");
        }

        var peak = PeakOfFloatSamples(File.ReadAllBytes(recording));
        output.WriteLine($"mixed at {level}, the device played a peak of {peak:0.00000}");
        Assert.Equal(level, peak, 0.002f);
        Assert.Null(sound.Feed);
    }

    [Fact]
    public void WithoutAUsableDeviceTheGamePlaysOnSilently()
    {
        UseAlsaConfiguration("pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");
        using var world = new World();
        var sound = world.GetSystem<SoundSystem>();

        using var device = RaylibSoundDevice.TryOpen(sound, out var problem);

        if (device is not null)
        {
            output.WriteLine("SKIPPED: another sound system opened a device here, so the fallback was not exercised.");
            return;
        }
        Assert.Contains("silent", problem);
        Assert.Null(sound.Feed);
        Assert.Same(SilentSoundOutput.Instance, sound.Output);
    }

    /// <summary>The level the mix passes untouched: a tone at it is the loudest a mix sends unchanged.</summary>
    private const float SoftLimiterKnee = 0.9f;

    public void Dispose()
    {
        SetEnvironment("ALSA_CONFIG_PATH", null);
        SetEnvironment("PULSE_SERVER", null);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Points the native sound library at a configuration file (it reads the native environment, not .NET's copy), and
    /// away from any sound server, which it would otherwise prefer.
    /// </summary>
    private void UseAlsaConfiguration(string text)
    {
        var path = Path.Combine(_folder, "asound.conf");
        File.WriteAllText(path, text);
        SetEnvironment("ALSA_CONFIG_PATH", path);
        SetEnvironment("PULSE_SERVER", "unix:" + Path.Combine(_folder, "no-sound-server"));
    }

    /// <summary>The largest absolute value of a recording of 32-bit float samples, the format raylib's device plays.</summary>
    private static float PeakOfFloatSamples(byte[] bytes)
    {
        var samples = MemoryMarshal.Cast<byte, float>(bytes.AsSpan(0, bytes.Length / 4 * 4));
        var peak = 0f;
        foreach (var sample in samples)
        {
            Assert.True(float.IsFinite(sample), "the device played something other than float samples");
            peak = Math.Max(peak, Math.Abs(sample));
        }
        return peak;
    }

    private static void SetEnvironment(string name, string? value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsLinux())
        {
            _ = value is null ? UnsetEnv(name) : SetEnv(name, value, 1);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
