/*
 * Checks that sound state does not depend on whether samples are really mixed. Run plays one fixed
 * script against a given output and returns a line of text per frame, and the main test compares
 * the lines from a silent and a recording output. The other test pins the silent output as the
 * default.
 */
using NineMonths.Engine.Audio;
using NineMonths.Engine.Tests.Support;
using static NineMonths.Engine.Tests.Audio.AudioFixtures;

namespace NineMonths.Engine.Tests.Audio;

public class SilentOutputTests
{
    [Fact]
    public void TheSilentOutputKeepsTheSameStateAsAMixingOutput()
    {
        var silent = Run(SilentSoundOutput.Instance);
        var mixed = Run(new RecordingSoundOutput());

        Assert.Equal(mixed, silent);
        // These two guard the comparison: equal lists would prove little if the one-shot source
        // had never both played and ended.
        Assert.Contains(silent, state => state.Contains("playing"));
        Assert.Contains(silent, state => state.Contains("stopped"));
    }

    [Fact]
    public void AWorldWithoutAnyOutputSetUsesTheSilentOne()
    {
        using var world = TestWorlds.WithScene();

        Assert.Same(SilentSoundOutput.Instance, world.GetSystem<SoundSystem>().Output);
    }

    /// <summary>Plays a little scene of overlapping, looping and pitched sounds and writes down each frame's state.</summary>
    private static List<string> Run(ISoundOutput output)
    {
        using var world = TestWorlds.WithScene();
        world.GetSystem<SoundSystem>().Output = output;
        var loop = AddSource(world, "Loop", Level(0.1f, 0.7), loops: true);
        var once = AddSource(world, "Once", Level(0.1f, 0.4));
        once.Pitch = 1.3f;
        world.Step(TestWorlds.Frame);
        loop.Play();
        once.Play();
        var states = new List<string>();
        for (var frame = 0; frame < 120; frame++)
        {
            // At pitch 1.3 the 0.4 s clip lasts about 0.31 s, while 25 frames take about 0.44 s,
            // so the source falls silent between triggers.
            if (frame % 25 == 0)
            {
                once.PlayOnce();
            }
            // Uneven frame lengths make rounding differences between the outputs show up in the
            // six-decimal positions.
            world.Step(frame % 3 == 0 ? 0.02 : TestWorlds.Frame);
            states.Add($"{loop.IsPlaying} {loop.PlaybackSeconds:0.000000} {(once.IsPlaying ? "playing" : "stopped")} {once.PlayingCount} {once.PlaybackSeconds:0.000000}");
        }
        return states;
    }
}
