/*
 * Tests the looping clips: the seam, the loudness at both ends, the length in whole bars and
 * repeatable rendering. The seam test relies on LoopSeams.JumpRatio, which has its own check here
 * against a deliberately bad loop.
 */
using NineMonths.Content.Audio;
using NineMonths.Content.Audio.Music;
using NineMonths.Content.Audio.Synthesis;

namespace NineMonths.Content.Tests.Audio;

public class MusicLoopTests
{
    public static TheoryData<string> Loops => new(GameSounds.MenuMusicNames.Concat(GameSounds.GameplayMusicNames).Append(GameSounds.CarEngine));

    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopsEndsMeetWithoutAJumpInTheWaveform(string name)
    {
        var clip = GameSounds.Get(name);

        var ratio = LoopSeams.JumpRatio(clip.Samples);

        Assert.True(ratio < 2, $"{name} jumps {ratio:0.0} times the typical step at its seam");
    }

    [Fact]
    public void TheSeamMeasureCatchesALoopCutMidWave()
    {
        // One period is 200 samples, so 44100 samples hold 220.5 cycles and the end is half a
        // cycle off. The seam jumps by about 0.83 against a typical step of 0.011, a ratio near
        // 75.
        var cut = Enumerable.Range(0, 44100).Select(i => 0.5f * MathF.Sin(2 * MathF.PI * 220.5f * i / 44100 + 1)).ToArray();

        Assert.True(LoopSeams.JumpRatio(cut) > 10);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopIsPlayingAtItsSeamAndNeverClips(string name)
    {
        var clip = GameSounds.Get(name);
        var edge = Signal.FramesFor(0.5);

        Assert.True(Rms(clip.Samples[..edge]) > 0.02, $"{name} fades in at its start");
        Assert.True(Rms(clip.Samples[^edge..]) > 0.02, $"{name} fades out at its end");
        Assert.InRange(clip.Peak, 0.3f, 0.95f);
    }

    [Fact]
    public void TheMenuAndGameplayPlaylistsHoldThreeLoopsEachOfWholeBars()
    {
        Assert.Equal(3, GameSounds.MenuMusic.Count);
        Assert.Equal(3, GameSounds.GameplayMusic.Count);
        foreach (var song in SongBook.Menu.Concat(SongBook.Gameplay))
        {
            var clip = GameSounds.Get(song.Name);
            // Four beats to the bar: 8 bars at 96 beats per minute must last 20 s.
            Assert.Equal(song.Bars * 4 * 60 / song.BeatsPerMinute, clip.LengthSeconds, 4);
            Assert.InRange(clip.LengthSeconds, 12, 40);
        }
    }

    [Fact]
    public void TheSameSketchAlwaysGivesTheSameLoop()
    {
        var song = SongBook.Gameplay[0];

        // Renders afresh and compares with the catalogue's clip without tolerance, so unseeded
        // randomness in the composer would fail here.
        Assert.True(MusicComposer.Render(song).Samples.SequenceEqual(GameSounds.Get(song.Name).Samples));
    }

    /// <summary>
    /// An empty span gives NaN, which fails the loudness comparisons.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }
        return Math.Sqrt(sum / samples.Length);
    }
}
