namespace NineMonths.Engine.Audio;

/// <summary>The gain of a voice on the left and right channels.</summary>
internal readonly record struct StereoGain(float Left, float Right)
{
    public static StereoGain Silent => new(0, 0);
}
