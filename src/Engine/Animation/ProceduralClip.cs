namespace NineMonths.Engine.Animation;

/// <summary>A clip whose pose is computed by a function of the phase (0 at the start of a pass, 1 at its end).</summary>
public sealed class ProceduralClip(string name, double lengthSeconds, bool loops, Action<float, Pose> poseAtPhase)
    : PoseClip(name, lengthSeconds, loops)
{
    /// <inheritdoc />
    public override void Sample(double seconds, Pose pose) => poseAtPhase((float)(seconds / LengthSeconds), pose);
}
