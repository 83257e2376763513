using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Audio;

/// <summary>Clips with known shapes and a world whose sound goes to a recording.</summary>
internal static class AudioFixtures
{
    /// <summary>A clip holding one value throughout, so a mix of several can be read off the recording.</summary>
    public static SoundClip Level(float value, double seconds, string name = "level") =>
        new(name, Enumerable.Repeat(value, (int)Math.Round(seconds * SoundClip.DefaultSampleRate)).ToArray());

    public static (World World, SoundSystem Sound, RecordingSoundOutput Output) RecordingWorld()
    {
        var world = TestWorlds.WithScene();
        var sound = world.GetSystem<SoundSystem>();
        var output = new RecordingSoundOutput();
        sound.Output = output;
        return (world, sound, output);
    }

    public static SoundSource AddSource(World world, string name, SoundClip clip, bool loops = false)
    {
        var source = world.CreateObject(name).Add<SoundSource>();
        source.Clip = clip;
        source.Loops = loops;
        return source;
    }

    /// <summary>The left samples the output got during the last stepped frame.</summary>
    public static float[] LastFrameLeft(RecordingSoundOutput output, int framesBefore)
    {
        var left = new List<float>();
        for (var i = framesBefore; i < output.FrameCount; i++)
        {
            left.Add(output.Samples[2 * i]);
        }
        return [.. left];
    }
}
