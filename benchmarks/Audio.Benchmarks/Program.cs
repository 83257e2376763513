/*
 * Times the audio mix in one world that holds a music source and 30 spatial sources, all looping
 * the same clip. The sound system gets an output that drops its samples, so no audio device takes
 * part in the figures. The output is set before a source plays, and 120 frames then pass untimed
 * before FrameCost.Measure steps 3000 more.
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
        // Makes 176,400 samples of a sine that peaks at 0.2. The 31 sources share this one clip.
        var tone = new SoundClip("tone", Enumerable.Range(0, 44100 * 4).Select(i => 0.2f * MathF.Sin(i * 0.03f)).ToArray());
        var music = world.CreateObject("Music").Add<SoundSource>();
        music.Clip = tone;
        music.Loops = true;
        music.Group = SoundGroup.Music;
        world.CreateObject("Camera").Add<SoundListener>();
        for (var i = 0; i < WorldSounds; i++)
        {
            var source = world.CreateObject($"Sound{i}").Add<SoundSource>();
            // Spreads the sounds over x from -15 to 14, with z cycling through 0 to 6.
            source.Owner.LocalPosition = new Vector3(i - 15, 0, i % 7);
            source.Clip = tone;
            source.Loops = true;
            source.IsSpatial = true;
            // Gives each source its own pitch, from 0.8 up to 1.38 for the last one.
            source.Pitch = 0.8f + i * 0.02f;
        }
        foreach (var source in world.FindComponents<SoundSource>())
        {
            source.Play();
        }
        world.StepFrames(WarmUpFrames);

        var cost = FrameCost.Measure(world, MeasuredFrames);
        Console.WriteLine($"voices: {sound.PlayingVoiceCount}, frames: {MeasuredFrames} of 1/60 s");
        cost.Print();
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
