using NineMonths.Engine.Animation;
using static NineMonths.Content.Characters.Motions.ClipKit;

namespace NineMonths.Content.Characters.Motions;

/// <summary>Clips of everyday actions: talking, brushing teeth, receiving and handing over a parcel, celebrating.</summary>
public static class ActivityClips
{
    /// <summary>Talking with small gestures and nods.</summary>
    public static PoseClip Talk() => Loop("Talk", 3.2, (p, body) =>
    {
        StandingPoses.Stand(body);
        var gesture = Bump(p, 0.05f, 0.55f);
        body.ArmForward(Side.Right, 14 + 14 * gesture).Elbow(Side.Right, 40 + 40 * gesture + 10 * Wave(p, 4)).ForearmIn(Side.Right, 18 * gesture).Wrist(Side.Right, -15 * gesture);
        var reply = Bump(p, 0.5f, 0.95f);
        body.ArmForward(Side.Left, 8 + 12 * reply).Elbow(Side.Left, 20 + 50 * reply).ForearmIn(Side.Left, 12 * reply);
        body.Nod(4 * Wave(p, 3)).HeadTilt(4 * Wave(p)).ChestLean(1.5f * Wave(p, 2));
    });

    /// <summary>Brushing teeth over a sink, the right hand at the mouth.</summary>
    public static PoseClip BrushTeeth() => Loop("BrushTeeth", 1.2, (p, body) =>
    {
        body.Lean(10).ChestLean(4).Nod(-6);
        body.ArmForward(Side.Right, 84).ArmOut(Side.Right, 8).Elbow(Side.Right, 152).ForearmIn(Side.Right, 30 + 9 * Wave(p, 3));
        body.ArmForward(Side.Left, 30).ArmOut(Side.Left, 12).Elbow(Side.Left, 40);
        body.HeadTilt(2 * Wave(p, 3));
    });

    /// <summary>Taking a parcel: the arms reach out, close on it and bring it to the chest, then hold it.</summary>
    public static PoseClip ReceiveParcel() => Once("ReceiveParcel", 2.6, (p, body) =>
    {
        Between(body, StandingPoses.Stand, Reaching, Ease(p, 0, 0.4f));
        if (p > 0.55f)
        {
            Between(body, Reaching, StandingPoses.HoldBoth, Ease(p, 0.55f, 1));
        }
        body.Nod(8 * Ease(p, 0.2f, 0.6f)).Lean(5 * Bump(p, 0.1f, 0.7f));
    });

    /// <summary>Handing over a parcel held in both hands, then letting the arms fall.</summary>
    public static PoseClip HandOverParcel() => Once("HandOverParcel", 2.6, (p, body) =>
    {
        if (p < 0.5f)
        {
            Between(body, StandingPoses.HoldBoth, Reaching, Ease(p, 0.05f, 0.45f));
        }
        else
        {
            Between(body, Reaching, StandingPoses.Stand, Ease(p, 0.6f, 1));
        }
        body.Lean(6 * Bump(p, 0.1f, 0.7f)).Nod(6 * Bump(p, 0.1f, 0.8f));
    });

    /// <summary>Cheering with both arms up, hopping on the spot.</summary>
    public static PoseClip Celebrate() => Loop("Celebrate", 0.9, (p, body) =>
    {
        var hop = Math.Max(0, Wave(p));
        body.Hips(0.05f * hop - 0.03f * Math.Max(0, -Wave(p))).Nod(-12).Lean(-4);
        foreach (var side in ClipKit.BothSides)
        {
            body.ArmForward(side, 155).ArmOut(side, 32 + 8 * Wave(p, 2)).Elbow(side, 15 + 15 * Wave(p, 2));
            body.LegForward(side, 8 * Math.Max(0, -Wave(p))).Knee(side, 22 * Math.Max(0, -Wave(p)) + 4);
        }
    });

    private static void Reaching(BodyPose body)
    {
        foreach (var side in ClipKit.BothSides)
        {
            body.ArmForward(side, 58).ArmOut(side, 6).Elbow(side, 25).ForearmIn(side, 12);
        }
    }
}
