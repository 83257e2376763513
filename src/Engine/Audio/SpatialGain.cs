using System.Numerics;

namespace NineMonths.Engine.Audio;

/// <summary>How loud a world sound is at the listener and how far it sits to the left or right.</summary>
internal static class SpatialGain
{
    /// <summary>How much of the full left-right swing a sound at the side gets; a gentle stereo image.</summary>
    private const float PanWidth = 0.7f;

    /// <summary>How quickly the level falls beyond the full-volume distance; below 1 the fall-off is gentler than the inverse distance.</summary>
    private const float Rolloff = 0.5f;

    /// <summary>Full volume up to <paramref name="fullVolumeDistance"/>, a gentle fall beyond, fading to silence at <paramref name="silentDistance"/>.</summary>
    public static float ForDistance(float distance, float fullVolumeDistance, float silentDistance)
    {
        if (distance >= silentDistance)
        {
            return 0;
        }
        var gain = distance <= fullVolumeDistance
            ? 1f
            : fullVolumeDistance / (fullVolumeDistance + Rolloff * (distance - fullVolumeDistance));
        var fadeStart = Math.Max(fullVolumeDistance, silentDistance * 0.6f);
        if (distance > fadeStart)
        {
            var t = (distance - fadeStart) / (silentDistance - fadeStart);
            gain *= 1 - t * t * (3 - 2 * t);
        }
        return gain;
    }

    /// <summary>Where a sound at <paramref name="offset"/> from the listener lies, from -1 (left) to 1 (right).</summary>
    public static float PanFor(Vector3 offset, Vector3 listenerRight)
    {
        var length = offset.Length();
        return length < 1e-4f ? 0 : Math.Clamp(Vector3.Dot(offset / length, listenerRight), -1, 1) * PanWidth;
    }

    /// <summary>Equal-power gains for a pan from -1 to 1, so a sound keeps its loudness as it moves across.</summary>
    public static StereoGain Split(float gain, float pan)
    {
        var angle = (pan + 1) * MathF.PI / 4;
        return new StereoGain(gain * MathF.Cos(angle) * MathF.Sqrt(2), gain * MathF.Sin(angle) * MathF.Sqrt(2));
    }
}
