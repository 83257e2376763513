namespace NineMonths.Engine.Audio;

/// <summary>Advances a voice through its clip and, when asked, adds its sound into a stereo mix.</summary>
internal static class VoiceMixer
{
    /// <summary>
    /// Moves <paramref name="voice"/> on by <paramref name="frames"/> output frames at <paramref name="step"/> clip samples
    /// each; with a mix, adds the voice into it, ramping from its last gain to <paramref name="gain"/>. Mixing and only
    /// keeping time leave the voice in the same place.
    /// </summary>
    public static void Advance(SoundVoice voice, int frames, double step, StereoGain gain, Span<float> mix)
    {
        var length = voice.Clip.FrameCount;
        var start = voice.Position;
        if (mix.Length > 0 && length > 0)
        {
            AddInto(voice, frames, step, gain, mix);
        }
        var end = start + frames * step;
        if (length == 0)
        {
            voice.IsFinished = true;
        }
        else if (voice.Loops)
        {
            voice.Position = end % length;
        }
        else
        {
            voice.Position = end;
            voice.IsFinished = end >= length;
        }
        voice.LastGain = gain;
        voice.HasBeenMixed = true;
    }

    private static void AddInto(SoundVoice voice, int frames, double step, StereoGain gain, Span<float> mix)
    {
        var data = voice.Clip.Data;
        var length = data.Length;
        var loops = voice.Loops;
        var from = voice.HasBeenMixed ? voice.LastGain : gain;
        for (var i = 0; i < frames; i++)
        {
            var position = voice.Position + i * step;
            if (loops)
            {
                position %= length;
            }
            else if (position >= length)
            {
                return;
            }
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1 < length ? data[index + 1] : loops ? data[0] : 0f;
            var sample = data[index] + (next - data[index]) * fraction;
            var t = (float)(i + 1) / frames;
            mix[2 * i] += sample * (from.Left + (gain.Left - from.Left) * t);
            mix[2 * i + 1] += sample * (from.Right + (gain.Right - from.Right) * t);
        }
    }
}
