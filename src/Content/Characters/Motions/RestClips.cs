using NineMonths.Engine.Animation;
using static NineMonths.Content.Characters.Motions.ClipKit;

namespace NineMonths.Content.Characters.Motions;

/// <summary>Clips of sitting and lying: sitting down and up, sitting, eating at a table, driving, lying in bed and waking up.</summary>
public static class RestClips
{
    /// <summary>From standing to seated on a chair behind the character.</summary>
    public static PoseClip SitDown() => Once("SitDown", 1.3, (p, body) =>
    {
        Between(body, StandingPoses.Stand, StandingPoses.Sit, Ease(p, 0, 1));
        body.Lean(14 * Bump(p, 0.1f, 0.9f));
    });

    /// <summary>Seated, breathing and looking about.</summary>
    public static PoseClip Sit() => Loop("Sit", 4, (p, body) =>
    {
        StandingPoses.Sit(body);
        body.ChestLean(1.5f * Wave(p, 2)).HeadTurn(8 * Wave(p, 1, 0.5f));
    });

    /// <summary>From seated back to standing.</summary>
    public static PoseClip StandUp() => Once("StandUp", 1.2, (p, body) =>
    {
        Between(body, StandingPoses.Sit, StandingPoses.Stand, Ease(p, 0, 1));
        body.Lean(16 * Bump(p, 0, 0.8f));
    });

    /// <summary>Seated at a table, bringing food to the mouth with the right hand now and then.</summary>
    public static PoseClip Eat() => Loop("Eat", 2.6, (p, body) =>
    {
        body.Hips(-0.44f, -0.02f).Lean(10);
        foreach (var side in ClipKit.BothSides)
        {
            body.LegForward(side, 88).Knee(side, 88).LegOut(side, 4);
        }
        var lift = Bump(p, 0.15f, 0.65f);
        body.ArmForward(Side.Right, 30 + 54 * lift).ArmOut(Side.Right, 14 - 6 * lift).Elbow(Side.Right, 62 + 90 * lift).ForearmIn(Side.Right, 18 + 12 * lift);
        body.ArmForward(Side.Left, 36).ArmOut(Side.Left, 10).Elbow(Side.Left, 58).ForearmIn(Side.Left, 22);
        body.Nod(10 - 14 * lift).HeadTilt(3 * lift);
    });

    /// <summary>Seated at a steering wheel, hands at a quarter to three, steering gently.</summary>
    public static PoseClip SitAtWheel() => Loop("SitAtWheel", 3, (p, body) =>
    {
        body.Hips(-0.5f, -0.05f).Lean(-12).ChestLean(4).Nod(6);
        foreach (var side in ClipKit.BothSides)
        {
            body.LegForward(side, 70).Knee(side, 60).LegOut(side, 5);
            body.ArmForward(side, 52).ArmOut(side, 12).Elbow(side, 42).ForearmIn(side, 22);
        }
        var steer = 6 * Wave(p);
        body.ArmForward(Side.Right, steer).ArmForward(Side.Left, -steer).HeadTurn(steer * 0.6f);
    });

    /// <summary>Asleep on the back, breathing slowly.</summary>
    public static PoseClip Lie() => Loop("Lie", 5, (p, body) =>
    {
        StandingPoses.Lie(body);
        body.ChestLean(-2 * Wave(p)).HeadTilt(3);
    });

    /// <summary>Waking up: sitting up in bed, a stretch and a yawn, legs swung down, then standing up.</summary>
    public static PoseClip WakeUp() => Once("WakeUp", 4.5, (p, body) =>
    {
        if (p < 0.3f)
        {
            Between(body, StandingPoses.Lie, StandingPoses.SitUpInBed, Ease(p, 0.02f, 0.3f));
        }
        else if (p < 0.62f)
        {
            Between(body, StandingPoses.SitUpInBed, SittingOnBedEdge, Ease(p, 0.45f, 0.62f));
            var stretch = Bump(p, 0.3f, 0.48f);
            foreach (var side in ClipKit.BothSides)
            {
                body.ArmForward(side, 140 * stretch).ArmOut(side, 20 * stretch).Elbow(side, -10 * stretch);
            }
            body.Nod(-15 * stretch);
        }
        else
        {
            Between(body, SittingOnBedEdge, StandingPoses.Stand, Ease(p, 0.64f, 1));
            body.Lean(18 * Bump(p, 0.62f, 0.95f));
        }
    });

    private static void SittingOnBedEdge(BodyPose body)
    {
        body.Hips(-0.3f).Lean(5);
        foreach (var side in ClipKit.BothSides)
        {
            body.LegForward(side, 85).Knee(side, 70).LegOut(side, 6);
            body.ArmForward(side, 16).ArmOut(side, 20).Elbow(side, 20);
        }
    }
}
