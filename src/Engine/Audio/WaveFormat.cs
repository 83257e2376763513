/*
 * Turns the format chunk of a WAV file into a checked value, then uses that value to convert raw
 * sample bytes to mono floats. Read comes first and refuses layouts that SampleAt has no case for;
 * ToMono then walks the data frame by frame, averaging the channels SampleAt decodes.
 */
using System.Buffers.Binary;

namespace NineMonths.Engine.Audio;

/// <summary>The format chunk of a WAV file and the conversion of its samples to mono floats.</summary>
internal readonly record struct WaveFormat(int Channels, int SampleRate, int BitsPerSample, bool IsFloat)
{
    private const int Pcm = 1;
    private const int IeeeFloat = 3;
    private const int Extensible = 0xFFFE;

    public static WaveFormat? Read(ReadOnlySpan<byte> chunk, out string? error)
    {
        error = null;
        if (chunk.Length < 16)
        {
            error = "its format chunk is too short.";
            return null;
        }
        int tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        // An extensible chunk keeps its real code in the first two bytes of the sub-format at
        // offset 24; a shorter one keeps this tag and is refused below.
        if (tag == Extensible && chunk.Length >= 26)
        {
            tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }
        var format = new WaveFormat(
            BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]),
            BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]),
            BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]),
            tag == IeeeFloat);
        var supported = (tag == Pcm && format.BitsPerSample is 8 or 16 or 24 or 32) || (tag == IeeeFloat && format.BitsPerSample == 32);
        // At least one channel and 8 bits also keep the frame size in ToMono above zero, so its
        // division holds.
        if (!supported || format.Channels is < 1 or > 8 || format.SampleRate is < 8000 or > 192000)
        {
            error = $"its format (code {tag}, {format.BitsPerSample} bits, {format.Channels} channels, {format.SampleRate} Hz) is not one the game reads.";
            return null;
        }
        return format;
    }

    public float[] ToMono(ReadOnlySpan<byte> data)
    {
        var bytesPerSample = BitsPerSample / 8;
        var frameBytes = bytesPerSample * Channels;
        // Whole-number division drops a cut-off last frame: 10 bytes of 16-bit stereo give 2
        // frames.
        var frames = data.Length / frameBytes;
        var mono = new float[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            var sum = 0f;
            for (var channel = 0; channel < Channels; channel++)
            {
                sum += SampleAt(data[(frame * frameBytes + channel * bytesPerSample)..]);
            }
            mono[frame] = sum / Channels;
        }
        return mono;
    }

    /// <summary>
    /// The 24-bit case fills the top three bytes of an int so the sign carries over: 00 00 C0
    /// becomes -0.5.
    /// </summary>
    private float SampleAt(ReadOnlySpan<byte> at) => (BitsPerSample, IsFloat) switch
    {
        (32, true) => BinaryPrimitives.ReadSingleLittleEndian(at),
        (8, _) => (at[0] - 128) / 128f,
        (16, _) => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
        (24, _) => ((at[2] << 24) | (at[1] << 16) | (at[0] << 8)) / 2147483648f,
        _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
    };
}
