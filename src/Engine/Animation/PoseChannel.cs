using System.Numerics;

namespace NineMonths.Engine.Animation;

/// <summary>What a pose does to one target: a turn and a shift from its rest placement.</summary>
public readonly record struct PoseChannel(Quaternion Turn, Vector3 Shift)
{
    /// <summary>The channel that leaves its target at rest.</summary>
    public static PoseChannel Rest { get; } = new(Quaternion.Identity, Vector3.Zero);

    /// <summary>The channel between <paramref name="from"/> and <paramref name="to"/> at <paramref name="amount"/> (0 to 1).</summary>
    public static PoseChannel Blend(PoseChannel from, PoseChannel to, float amount) =>
        new(Quaternion.Slerp(from.Turn, to.Turn, amount), Vector3.Lerp(from.Shift, to.Shift, amount));
}
