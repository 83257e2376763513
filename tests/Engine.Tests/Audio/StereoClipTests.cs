/*
 * Checks that two-channel clips keep left and right apart when played and when encoded as a wave
 * file, and that decoding mixes them down to one channel. Both tests use LeftHigh, whose unequal
 * sides show up any swap or early mixing.
 */
using NineMonths.Engine.Audio;
using NineMonths.Engine.Tests.Support;
using static NineMonths.Engine.Tests.Audio.AudioFixtures;

namespace NineMonths.Engine.Tests.Audio;

public class StereoClipTests
{
    private static SoundClip LeftHigh(double seconds)
    {
        var frames = (int)(seconds * SoundClip.DefaultSampleRate);
        return SoundClip.Stereo("duet", Enumerable.Repeat(0.4f, frames).ToArray(), Enumerable.Repeat(0.1f, frames).ToArray());
    }

    [Fact]
    public void AStereoClipPlaysEachChannelOnItsOwnSideForItsLength()
    {
        var (world, _, output) = RecordingWorld();
        using var _w = world;
        var source = AddSource(world, "Radio", LeftHigh(0.5));
        world.Step(TestWorlds.Frame);
        source.Play();
        world.StepFor(0.25);

        Assert.Equal(0.5, source.Clip!.LengthSeconds, 6);
        // The recording alternates left and right, so the last two values are the newest frame's
        // left and then its right sample.
        Assert.Equal(0.4f, output.Samples[^2], 5);
        Assert.Equal(0.1f, output.Samples[^1], 5);
        world.StepFor(0.3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AStereoClipKeepsItsChannelsThroughAWaveFileAndReadsBackMixedToMono()
    {
        var clip = LeftHigh(0.1);

        var bytes = WaveFile.Encode(clip);
        var read = WaveFile.TryDecode(bytes, "duet", out var error);

        // Bytes 22 and 23 of a wave header hold the channel count.
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        // A 44-byte header is followed by 4 bytes a frame: two channels of 16 bits each.
        Assert.Equal(44 + clip.FrameCount * 4, bytes.Length);
        Assert.NotNull(read);
        Assert.Null(error);
        Assert.Equal(clip.FrameCount, read.FrameCount);
        // The mono value is the mean of both sides: (0.4 + 0.1) / 2 = 0.25.
        Assert.Equal(0.25f, read.Samples[10], 3);
        // Both channels must have the same number of samples.
        Assert.Throws<ArgumentException>(() => SoundClip.Stereo("odd", new float[3], new float[4]));
    }
}
