/*
 * Builds one world with a flat music source and thirty spatial looping sources, all playing the
 * same tone, and times it in two ways. FrameCost.Measure first covers whole frames whose mix goes
 * to an output that drops it. MeasureDevicePeriods then opens a feed on the same sound system and
 * pulls sound from it while stepping the same world, so it starts from the voices the first
 * measure left behind.
 */
using System.Numerics;
using NineMonths.Benchmarks;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;

namespace NineMonths.Audio.Benchmarks;

/// <summary>Mixes a busy moment of play (music, a looping engine and world sounds) and reports the time and allocation per frame.</summary>
internal static class Program
{
    private const int WorldSounds = 30;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 3000;

    private static void Main()
    {
        using var world = new World();
        world.Scenes.Registry.Register("Bench", _ => { });
        world.Scenes.Open("Bench");
        var sound = world.GetSystem<SoundSystem>();
        sound.Output = new DiscardingOutput();
        var tone = new SoundClip("tone", Enumerable.Range(0, 44100 * 4).Select(i => 0.2f * MathF.Sin(i * 0.03f)).ToArray());
        var music = world.CreateObject("Music").Add<SoundSource>();
        music.Clip = tone;
        music.Loops = true;
        music.Group = SoundGroup.Music;
        world.CreateObject("Camera").Add<SoundListener>();
        // Sources sit at x from -15 to 14 with z cycling through 0 to 6, and pitch climbs from 0.8
        // to 1.38, so voices sharing one clip still differ in place and rate.
        for (var i = 0; i < WorldSounds; i++)
        {
            var source = world.CreateObject($"Sound{i}").Add<SoundSource>();
            source.Owner.LocalPosition = new Vector3(i - 15, 0, i % 7);
            source.Clip = tone;
            source.Loops = true;
            source.IsSpatial = true;
            source.Pitch = 0.8f + i * 0.02f;
        }
        // The search finds the music source too, so it starts here with the others, once every
        // source is set up.
        foreach (var source in world.FindComponents<SoundSource>())
        {
            source.Play();
        }
        world.StepFrames(WarmUpFrames);

        var cost = FrameCost.Measure(world, MeasuredFrames);
        Console.WriteLine($"voices: {sound.PlayingVoiceCount}, frames: {MeasuredFrames} of 1/60 s");
        cost.Print();
        MeasureDevicePeriods(world, sound);
    }

    /// <summary>Times what the device's thread does: rendering 10 ms periods from the feed while the frames only steer.</summary>
    private static void MeasureDevicePeriods(World world, SoundSystem sound)
    {
        const int Periods = 6000;
        var feed = sound.OpenFeed(SoundClip.DefaultSampleRate);
        // A hundredth of a second in stereo: a rate of 44,100 would give 441 frames, so 882
        // floats.
        var period = new float[SoundClip.DefaultSampleRate / 100 * 2];
        // One second of sound is rendered uncounted, which keeps first-use costs out of the
        // figures.
        for (var i = 0; i < 100; i++)
        {
            feed.Render(period);
        }
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < Periods; i++)
        {
            feed.Render(period);
            // Two 10 ms periods equal one 20 ms step, so sound and world time advance together:
            // 6,000 periods are 60 s and 3,000 steps.
            if (i % 2 == 0)
            {
                world.Step(1.0 / 50);
            }
        }
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Console.WriteLine($"device periods of 10 ms with a frame every second one: {clock.Elapsed.TotalMilliseconds * 1000 / Periods:0.0} µs and {bytes / Periods} bytes a period (frames included)");
        feed.Close();
    }

    /// <summary>Takes the mix and throws it away, so only the mixing is measured.</summary>
    private sealed class DiscardingOutput : ISoundOutput
    {
        public int SampleRate => SoundClip.DefaultSampleRate;

        public bool WantsSamples => true;

        public void Write(ReadOnlySpan<float> stereoFrames)
        {
        }
    }
}
