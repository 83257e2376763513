using System.Numerics;
using NineMonths.Engine.Animation;

namespace NineMonths.Content.Characters.Props;

/// <summary>Still poses of the props' moving parts; their graphs cross-fade between them so the parts swing smoothly.</summary>
public static class PropClips
{
    /// <summary>A pose that turns one part about its vertical axis (positive: toward its right).</summary>
    public static PoseClip Swing(string name, string part, float yawDegrees, double seconds = 1) =>
        Hold(name, seconds, pose => pose.Turn(part, 0, yawDegrees));

    /// <summary>A pose that turns two parts about their vertical axes, such as the two leaves of a gate.</summary>
    public static PoseClip SwingPair(string name, string first, float firstYaw, string second, float secondYaw) =>
        Hold(name, 1, pose => pose.Turn(first, 0, firstYaw).Turn(second, 0, secondYaw));

    /// <summary>A pose that tips one part about its forward axis (positive: its right end up), such as a barrier arm.</summary>
    public static PoseClip Tip(string name, string part, float rollDegrees) =>
        Hold(name, 1, pose => pose.Turn(part, 0, 0, rollDegrees));

    /// <summary>A clip played once: a part pitched back and raised, as an up-and-over garage door opens.</summary>
    public static PoseClip TiltUp(string name, string part, float pitchDegrees, Vector3 lift, double seconds) =>
        new ProceduralClip(name, seconds, false, (phase, pose) =>
        {
            var t = phase * phase * (3 - 2 * phase);
            pose.Turn(part, pitchDegrees * t).Shift(part, lift * t);
        });

    /// <summary>A clip played once: a part rolled about its forward axis, eased at both ends, as a gate hung from its top edge swings up.</summary>
    public static PoseClip RollUp(string name, string part, float rollDegrees, double seconds) =>
        new ProceduralClip(name, seconds, false, (phase, pose) =>
        {
            var t = phase * phase * (3 - 2 * phase);
            pose.Turn(part, 0, 0, rollDegrees * t);
        });

    /// <summary>A held pose: the same at every moment of the clip.</summary>
    public static PoseClip Hold(string name, double seconds, Action<Pose> write) =>
        new ProceduralClip(name, seconds, true, (_, pose) => write(pose));

    /// <summary>A clip played once from one turn of a part to another, eased at both ends.</summary>
    public static PoseClip SwingBetween(string name, string part, float fromYaw, float toYaw, double seconds) =>
        new ProceduralClip(name, seconds, false, (phase, pose) =>
        {
            var t = phase * phase * (3 - 2 * phase);
            pose.Turn(part, 0, fromYaw + (toYaw - fromYaw) * t);
        });
}
