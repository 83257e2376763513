/*
 * Checks reading and writing of wave files: a round trip, mixing to mono, and damaged input. Apart
 * from the round trip, the files are put together byte by byte by Build, so a test can give the
 * header values an encoder would not write. TryDecode reports a bad file through a null clip and a
 * reason, not an exception.
 */
using System.Text;
using NineMonths.Engine.Audio;

namespace NineMonths.Engine.Tests.Audio;

public class WaveFileTests
{
    [Fact]
    public void AClipSurvivesARoundTripThroughAWaveFile()
    {
        var samples = Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.05f) * 0.8f).ToArray();
        var clip = new SoundClip("tone", samples);

        var back = WaveFile.TryDecode(WaveFile.Encode(clip), "tone.wav", out var error);

        Assert.Null(error);
        Assert.NotNull(back);
        Assert.Equal(clip.FrameCount, back.FrameCount);
        Assert.Equal(0.1, back.LengthSeconds, 6);
        for (var i = 0; i < samples.Length; i++)
        {
            // The tolerance is about three steps of a 16-bit sample (1/32768, or 0.00003), enough
            // for rounding but not for a coarser format.
            Assert.InRange(Math.Abs(samples[i] - back.Samples[i]), 0, 1e-4);
        }
    }

    [Fact]
    public void StereoIsMixedToMono()
    {
        // Little-endian pairs: the first frame is 0x4000 and 0, or 0.5 and 0, averaging 0.25; the
        // second is 0xC000 and 0x4000, or -0.5 and 0.5, averaging 0.
        var bytes = Build(format: 1, channels: 2, rate: 22050, bits: 16, data: [0x00, 0x40, 0x00, 0x00, 0x00, 0xC0, 0x00, 0x40]);

        var clip = WaveFile.TryDecode(bytes, "stereo.wav", out _);

        Assert.NotNull(clip);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal([0.25f, 0f], clip.Samples.ToArray());
    }

    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "empty", [] },
        { "not a wave", Encoding.ASCII.GetBytes("hello, this is not a sound file") },
        { "compressed", Build(format: 2, channels: 1, rate: 44100, bits: 4, data: [1, 2, 3]) },
        { "absurd rate", Build(format: 1, channels: 1, rate: 5, bits: 16, data: [1, 2]) },
        { "no channels", Build(format: 1, channels: 0, rate: 44100, bits: 16, data: [1, 2]) },
        { "no data", Build(format: 1, channels: 1, rate: 44100, bits: 16, data: null) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileGivesAReasonInsteadOfAClip(string what, byte[] bytes)
    {
        var clip = WaveFile.TryDecode(bytes, what, out var error);

        Assert.Null(clip);
        // The name given to TryDecode must appear in the reason, so that a user can tell which
        // file failed.
        Assert.Contains(what, error);
    }

    [Fact]
    public void ADataChunkLongerThanTheFileIsReadAsFarAsItGoes()
    {
        var bytes = Build(format: 1, channels: 1, rate: 44100, bits: 16, data: [0x00, 0x40, 0x00, 0x40]);
        // Offset 40 is the data chunk's length field: 12 bytes of RIFF header, 24 of format chunk
        // and 4 of the "data" tag come before it.
        BitConverter.GetBytes(1_000_000).CopyTo(bytes, 40);

        var clip = WaveFile.TryDecode(bytes, "cut.wav", out _);

        Assert.NotNull(clip);
        Assert.Equal(2, clip.FrameCount);
    }

    /// <summary>
    /// Builds a minimal wave file from the given header values without checking them; null data
    /// leaves the data chunk out entirely. The casts to short matter, because those header fields
    /// are two bytes wide.
    /// </summary>
    private static byte[] Build(int format, int channels, int rate, int bits, byte[]? data)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // A u8 literal writes the bare bytes, whereas writing a string would put a length prefix
        // in front. The RIFF size after it stays 0, so the decoder has to cope without a correct
        // one.
        writer.Write("RIFF"u8);
        writer.Write(0);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)format);
        writer.Write((short)channels);
        writer.Write(rate);
        writer.Write(rate * channels * bits / 8);
        writer.Write((short)(channels * bits / 8));
        writer.Write((short)bits);
        if (data is not null)
        {
            writer.Write("data"u8);
            writer.Write(data.Length);
            writer.Write(data);
        }
        return stream.ToArray();
    }
}
