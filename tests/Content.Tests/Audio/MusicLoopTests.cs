/*
 * Checks the looping clips from GameSounds on their finished samples. Seams, edge levels and peaks
 * are tested for the songs and the car engine, stereo width and loudness for the songs alone. The
 * last tests tie clips back to their SongBook entries, by length and by rendering one again. Rms
 * supplies the levels.
 */
using NineMonths.Content.Audio;
using NineMonths.Content.Audio.Music;
using NineMonths.Content.Audio.Synthesis;

namespace NineMonths.Content.Tests.Audio;

public class MusicLoopTests
{
    public static TheoryData<string> Songs => new(GameSounds.MenuMusicNames.Concat(GameSounds.GameplayMusicNames));

    public static TheoryData<string> Loops => new(GameSounds.MenuMusicNames.Concat(GameSounds.GameplayMusicNames).Append(GameSounds.CarEngine));

    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopsEndsMeetWithoutAJumpInTheWaveform(string name)
    {
        var clip = GameSounds.Get(name);

        for (var channel = 0; channel < clip.Channels; channel++)
        {
            var ratio = LoopSeams.JumpRatio(clip.Channel(channel));
            Assert.True(ratio < 2, $"{name} jumps {ratio:0.0} times the typical step at its seam on channel {channel}");
        }
    }

    [Fact]
    public void TheSeamMeasureCatchesALoopCutMidWave()
    {
        // 220.5 cycles fit in the array, so it ends half a cycle off: the first sample is about
        // 0.42 and the last about -0.41. That step is some 75 times the typical one.
        var cut = Enumerable.Range(0, 44100).Select(i => 0.5f * MathF.Sin(2 * MathF.PI * 220.5f * i / 44100 + 1)).ToArray();

        Assert.True(LoopSeams.JumpRatio(cut) > 10);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopIsPlayingAtItsSeamAndNeverClips(string name)
    {
        var clip = GameSounds.Get(name);
        // Samples counts each channel's values separately, so half a second of frames is
        // multiplied by the channel count.
        var edge = Signal.FramesFor(0.5) * clip.Channels;

        Assert.True(Rms(clip.Samples[..edge]) > 0.02, $"{name} fades in at its start");
        Assert.True(Rms(clip.Samples[^edge..]) > 0.02, $"{name} fades out at its end");
        Assert.InRange(clip.Peak, 0.3f, 0.95f);
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void MusicPlaysInStereoAtTheMusicsLoudness(string name)
    {
        var clip = GameSounds.Get(name);
        var left = clip.Channel(0);
        var right = clip.Channel(1);
        // Half the difference of the channels is what they don't share: 0.4 and 0.2 give a side of
        // 0.1 and a middle of 0.3, while equal channels give 0.
        var side = Rms(left.Zip(right, (l, r) => (l - r) / 2).ToArray());
        var mid = Rms(left.Zip(right, (l, r) => (l + r) / 2).ToArray());

        Assert.Equal(2, clip.Channels);
        Assert.True(side > mid * 0.12, $"{name} is nearly mono: side {side:0.0000} against middle {mid:0.0000}");
        var decibels = 20 * Math.Log10(Rms(clip.Samples));
        var peakCapped = Math.Abs(clip.Peak - MusicComposer.MusicPeakAtMost) < 1e-3;
        // A song should sit within 0.1 dB of -18 dBFS, an RMS of about 0.126. One whose peak is at
        // the composer's limit can't be raised further, so it may be as quiet as -21.
        Assert.True(peakCapped ? decibels is > -21 and < -17.9 : Math.Abs(decibels + 18) < 0.1, $"{name} plays at {decibels:0.0} dBFS RMS, peak {clip.Peak:0.00}");
    }

    [Fact]
    public void TheMenuAndGameplayPlaylistsHoldThreeLoopsEachOfWholeBars()
    {
        Assert.Equal(3, GameSounds.MenuMusic.Count);
        Assert.Equal(3, GameSounds.GameplayMusic.Count);
        foreach (var song in SongBook.Menu.Concat(SongBook.Gameplay))
        {
            var clip = GameSounds.Get(song.Name);
            // Four beats to a bar: 16 bars at 120 beats per minute must last 32 seconds.
            Assert.Equal(song.Bars * 4 * 60 / song.BeatsPerMinute, clip.LengthSeconds, 4);
            Assert.InRange(clip.LengthSeconds, 12, 40);
        }
    }

    [Fact]
    public void TheSameSketchAlwaysGivesTheSameLoop()
    {
        var song = SongBook.Gameplay[0];

        // Renders afresh and compares sample by sample with the catalogue's clip, so any unseeded
        // randomness in the composer would fail here.
        Assert.True(MusicComposer.Render(song).Samples.SequenceEqual(GameSounds.Get(song.Name).Samples));
    }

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
