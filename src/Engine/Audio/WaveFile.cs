using System.Buffers.Binary;
using System.Text;

namespace NineMonths.Engine.Audio;

/// <summary>Reads and writes clips as WAV files: 16-bit PCM on writing; 8, 16, 24 and 32-bit PCM and 32-bit float on reading.</summary>
public static class WaveFile
{
    /// <summary>The clip as the bytes of a 16-bit WAV file with the clip's channels.</summary>
    public static byte[] Encode(SoundClip clip)
    {
        var samples = clip.Samples;
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2 * clip.Channels);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(2 * clip.Channels));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], value);
        }
        return bytes;
    }

    /// <summary>Writes the clip to <paramref name="path"/> as a 16-bit WAV file.</summary>
    public static void Save(SoundClip clip, string path) => File.WriteAllBytes(path, Encode(clip));

    /// <summary>Reads a WAV file's bytes into a clip, mixing stereo to mono; on bad data returns null and says why in <paramref name="error"/>.</summary>
    public static SoundClip? TryDecode(ReadOnlySpan<byte> bytes, string name, out string? error)
    {
        error = null;
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            error = $"'{name}' is not a WAV file.";
            return null;
        }
        WaveFormat? format = null;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            if (size < 0 || body + (long)size > bytes.Length)
            {
                size = bytes.Length - body;
            }
            if (id.SequenceEqual("fmt "u8))
            {
                format = WaveFormat.Read(bytes.Slice(body, size), out error);
                if (format is null)
                {
                    error = $"'{name}': {error}";
                    return null;
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format is null)
                {
                    error = $"'{name}' has its sound data before its format.";
                    return null;
                }
                return new SoundClip(name, format.Value.ToMono(bytes.Slice(body, size)), format.Value.SampleRate);
            }
            offset = body + size + (size & 1);
        }
        error = $"'{name}' holds no sound data.";
        return null;
    }
}
