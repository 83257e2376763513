namespace NineMonths.Engine.Audio;

/// <summary>Advances a voice through its clip and, when asked, adds its sound into a stereo mix.</summary>
internal static class VoiceMixer
{
    /// <summary>
    /// Moves <paramref name="voice"/> on by <paramref name="frames"/> output frames at <paramref name="step"/> clip samples
    /// each; with a mix, adds the voice into it, ramping from its last gain towards its target over
    /// <paramref name="rampFrames"/> and fading a stopped voice out. Mixing and only keeping time leave the voice in the
    /// same place.
    /// </summary>
    public static void Advance(SoundVoice voice, int frames, double step, int rampFrames, Span<float> mix)
    {
        var length = voice.Clip.FrameCount;
        var start = voice.Position;
        var from = voice.HasBeenMixed ? voice.LastGain : voice.TargetGain;
        if (mix.Length > 0 && length > 0)
        {
            AddInto(voice, frames, step, from, rampFrames, mix);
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
        voice.LastGain = GainAfter(from, voice.TargetGain, frames, rampFrames);
        voice.HasBeenMixed = true;
        if (voice.IsFading)
        {
            voice.FadeFramesLeft -= frames;
            voice.IsFinished |= voice.FadeFramesLeft <= 0;
        }
    }

    private static StereoGain GainAfter(StereoGain from, StereoGain to, int frames, int rampFrames)
    {
        var t = Math.Min(1f, (float)frames / rampFrames);
        return new StereoGain(from.Left + (to.Left - from.Left) * t, from.Right + (to.Right - from.Right) * t);
    }

    private static void AddInto(SoundVoice voice, int frames, double step, StereoGain from, int rampFrames, Span<float> mix)
    {
        var data = voice.Clip.Data;
        var channels = voice.Clip.Channels;
        var length = voice.Clip.FrameCount;
        var loops = voice.Loops;
        var to = voice.TargetGain;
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
            var next = index + 1 < length ? index + 1 : loops ? 0 : -1;
            var left = Interpolate(data, index * channels, next < 0 ? -1 : next * channels, fraction);
            var right = channels == 1 ? left : Interpolate(data, index * channels + 1, next < 0 ? -1 : next * channels + 1, fraction);
            var fade = voice.IsFading ? Math.Max(0, voice.FadeFramesLeft - i - 1) / (float)voice.FadeFrames : 1f;
            var t = Math.Min(1f, (float)(i + 1) / rampFrames);
            mix[2 * i] += left * fade * (from.Left + (to.Left - from.Left) * t);
            mix[2 * i + 1] += right * fade * (from.Right + (to.Right - from.Right) * t);
        }
    }

    /// <summary>The sample between <paramref name="at"/> and <paramref name="next"/> (-1: silence after the end).</summary>
    private static float Interpolate(float[] data, int at, int next, float fraction)
    {
        var after = next < 0 ? 0f : data[next];
        return data[at] + (after - data[at]) * fraction;
    }
}
