using NineMonths.Content.Audio.Synthesis;
using NineMonths.Engine.Audio;

namespace NineMonths.Content.Audio.Music;

/// <summary>
/// Places a song's parts across the stereo field, each at its own pan with equal-power gains, gives each side its own
/// slightly different room, and levels the finished loop to the loudness music plays at.
/// </summary>
internal sealed class StereoStage(double seconds)
{
    private readonly Signal _left = new(seconds);
    private readonly Signal _right = new(seconds);

    /// <summary>A silent buffer as long as the stage, for one part to be played into.</summary>
    public Signal NewPart() => new(_left.Seconds);

    /// <summary>Adds <paramref name="part"/> at <paramref name="pan"/>, from -1 (left) through 0 (middle) to 1 (right).</summary>
    public void Place(Signal part, float pan)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        _left.Add(part, 0, MathF.Cos(angle) * MathF.Sqrt(2));
        _right.Add(part, 0, MathF.Sin(angle) * MathF.Sqrt(2));
    }

    /// <summary>The room, a low cut, the loop's ends folded together and its level set: the finished stereo loop.</summary>
    public SoundClip Finish(string name, int loopFrames)
    {
        _left.AddReverb(new Reverb(0.65f, 0.45f), 0.3f);
        _right.AddReverb(new Reverb(0.6f, 0.5f), 0.3f);
        var left = FoldAndCut(_left, loopFrames);
        var right = FoldAndCut(_right, loopFrames);
        var scale = LevelScale(left, right);
        for (var i = 0; i < loopFrames; i++)
        {
            left[i] *= scale;
            right[i] *= scale;
        }
        return SoundClip.Stereo(name, left, right, Signal.Rate);
    }

    private static float[] FoldAndCut(Signal side, int loopFrames)
    {
        side.Filter(Biquad.HighPass(25));
        return side.FoldedTo(loopFrames).Samples;
    }

    /// <summary>The gain that brings the loop to <see cref="MusicComposer.MusicRms"/>, or less when its peak would pass <see cref="MusicComposer.MusicPeakAtMost"/>.</summary>
    private static float LevelScale(float[] left, float[] right)
    {
        var sum = 0.0;
        var peak = 0f;
        for (var i = 0; i < left.Length; i++)
        {
            sum += ((double)left[i] * left[i]) + ((double)right[i] * right[i]);
            peak = Math.Max(peak, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        }
        var rms = Math.Sqrt(sum / (2.0 * Math.Max(1, left.Length)));
        return rms < 1e-9 ? 1 : Math.Min(MusicComposer.MusicRms / (float)rms, MusicComposer.MusicPeakAtMost / peak);
    }
}
