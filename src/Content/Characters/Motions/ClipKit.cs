using System.Collections.Immutable;
using NineMonths.Engine.Animation;

namespace NineMonths.Content.Characters.Motions;

/// <summary>Helpers for writing body clips: looping and one-shot clips from pose functions, and blends between poses.</summary>
public static class ClipKit
{
    [ThreadStatic]
    private static Pose? _scratch;

    /// <summary>Both sides, for the poses that treat left and right alike; shared so clips allocate nothing per frame.</summary>
    public static ImmutableArray<Side> BothSides { get; } = [Side.Left, Side.Right];

    /// <summary>A looping clip from a pose function of the phase (0 to 1).</summary>
    public static ProceduralClip Loop(string name, double seconds, Action<float, BodyPose> write) =>
        new(name, seconds, true, (phase, pose) => write(phase, new BodyPose(pose)));

    /// <summary>A clip played once that holds its last pose.</summary>
    public static ProceduralClip Once(string name, double seconds, Action<float, BodyPose> write) =>
        new(name, seconds, false, (phase, pose) => write(phase, new BodyPose(pose)));

    /// <summary>Writes the blend of two poses into <paramref name="body"/>: 0 gives <paramref name="from"/>, 1 gives <paramref name="to"/>.</summary>
    public static void Between(BodyPose body, Action<BodyPose> from, Action<BodyPose> to, float amount)
    {
        if (amount <= 0)
        {
            from(body);
            return;
        }
        if (amount >= 1)
        {
            to(body);
            return;
        }
        // Poses nest (a blend may call a blend), so each level takes its own scratch pose.
        var scratch = _scratch ?? new Pose();
        _scratch = null;
        scratch.Clear();
        from(body);
        to(new BodyPose(scratch));
        body.Pose.BlendToward(scratch, amount);
        _scratch = scratch;
    }

    /// <summary>A smooth rise from 0 to 1 between two phases.</summary>
    public static float Ease(float phase, float from, float to)
    {
        var t = Math.Clamp((phase - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>A wave of the phase: sin(2π·cycles·phase + offset).</summary>
    public static float Wave(float phase, float cycles = 1, float offset = 0) => MathF.Sin(MathF.Tau * cycles * phase + offset);

    /// <summary>A bump that rises and falls back between two phases.</summary>
    public static float Bump(float phase, float from, float to) =>
        phase <= from || phase >= to ? 0 : MathF.Sin(MathF.PI * (phase - from) / (to - from));
}
