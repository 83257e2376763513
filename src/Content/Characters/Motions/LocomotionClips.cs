using NineMonths.Engine.Animation;
using NineMonths.Game.Sound;
using static NineMonths.Content.Characters.Motions.ClipKit;

namespace NineMonths.Content.Characters.Motions;

/// <summary>Clips of standing and moving on foot: idle, walk, run, pushing a pram, carrying, and the treadmill.</summary>
public static class LocomotionClips
{
    /// <summary>Standing and breathing, weight shifting a little, glancing about.</summary>
    public static PoseClip Idle() => Loop("Idle", 4, (p, body) =>
    {
        StandingPoses.Stand(body);
        body.ChestLean(1.5f * Wave(p, 2)).Hips(-0.004f + 0.004f * Wave(p, 2), 0, 0.012f * Wave(p)).HipTurn(3 * Wave(p));
        body.HeadTurn(9 * Wave(p, 1, 1.2f)).Nod(2 * Wave(p, 2)).ArmOut(Side.Right, Wave(p, 2)).ArmOut(Side.Left, Wave(p, 2));
    });

    /// <summary>A relaxed walk, one pass being two steps.</summary>
    public static PoseClip Walk() => Stepping(Loop("Walk", 1.1, (p, body) =>
    {
        Legs(body, p, stride: 24, kneeLift: 38);
        body.Hips(-0.012f + 0.012f * Wave(p, 2, MathF.PI / 2), 0, 0).HipTurn(5 * Wave(p)).Twist(-6 * Wave(p)).Lean(2);
        foreach (var side in ClipKit.BothSides)
        {
            body.ArmOut(side, 7).ArmForward(side, -18 * Swing(side, p)).Elbow(side, 16 + 10 * Math.Max(0, -Swing(side, p)));
        }
        body.Nod(2 * Wave(p, 2));
    }));

    /// <summary>A jogging run.</summary>
    public static PoseClip Run() => Stepping(Loop("Run", 0.7, (p, body) =>
    {
        RunningLegs(body, p);
        body.Lean(9).Twist(-9 * Wave(p)).Nod(-6);
        foreach (var side in ClipKit.BothSides)
        {
            body.ArmOut(side, 10).ArmForward(side, -34 * Swing(side, p)).Elbow(side, 85).ForearmIn(side, 10);
        }
    }));

    /// <summary>Walking while carrying an item in front with both hands.</summary>
    public static PoseClip CarryWalk() => Stepping(Loop("CarryWalk", 1.2, (p, body) =>
    {
        Legs(body, p, stride: 20, kneeLift: 32);
        body.Hips(-0.01f + 0.01f * Wave(p, 2, MathF.PI / 2)).HipTurn(4 * Wave(p)).Lean(-2);
        StandingPoses.HoldBoth(body);
    }));

    /// <summary>Walking with an item in the right hand, the left arm swinging.</summary>
    public static PoseClip CarryWalkRight() => Stepping(Loop("CarryWalkRight", 1.1, (p, body) =>
    {
        Legs(body, p, stride: 22, kneeLift: 36);
        body.Hips(-0.012f + 0.012f * Wave(p, 2, MathF.PI / 2)).HipTurn(5 * Wave(p));
        body.ArmForward(Side.Right, 18).ArmOut(Side.Right, 8).Elbow(Side.Right, 80).ForearmIn(Side.Right, 6);
        body.ArmOut(Side.Left, 7).ArmForward(Side.Left, -18 * Swing(Side.Left, p)).Elbow(Side.Left, 16);
    }));

    /// <summary>Walking behind a pram, both hands on its handle.</summary>
    public static PoseClip PushPram() => Stepping(Loop("PushPram", 1.2, (p, body) =>
    {
        Legs(body, p, stride: 20, kneeLift: 30);
        body.Hips(-0.015f + 0.01f * Wave(p, 2, MathF.PI / 2)).Lean(8).Nod(-6);
        foreach (var side in ClipKit.BothSides)
        {
            body.ArmForward(side, 48).ArmOut(side, 6).Elbow(side, 32).ForearmIn(side, 8).Wrist(side, -20);
        }
    }));

    /// <summary>Running on a treadmill with hands free.</summary>
    public static PoseClip TreadmillRun() => Loop("TreadmillRun", 0.7, (p, body) =>
    {
        RunningLegs(body, p);
        body.Lean(7).Twist(-8 * Wave(p)).Nod(-4);
        foreach (var side in ClipKit.BothSides)
        {
            body.ArmOut(side, 10).ArmForward(side, -30 * Swing(side, p)).Elbow(side, 88).ForearmIn(side, 12);
        }
    });

    /// <summary>Running on a treadmill holding its handles.</summary>
    public static PoseClip TreadmillRunHoldingHandles() => Loop("TreadmillRunHoldingHandles", 0.7, (p, body) =>
    {
        RunningLegs(body, p);
        body.Lean(5).Nod(-3);
        HandlesGrip(body);
    });

    /// <summary>Standing on a stopped treadmill, hands on its handles.</summary>
    public static PoseClip TreadmillStand() => Loop("TreadmillStand", 3, (p, body) =>
    {
        body.ChestLean(1.5f * Wave(p)).Hips(-0.005f);
        HandlesGrip(body);
    });

    /// <summary>A hold pose on the spot with both hands in front, for carrying while standing.</summary>
    public static PoseClip HoldBoth() => Loop("HoldBoth", 3, (p, body) =>
    {
        StandingPoses.HoldBoth(body);
        body.ChestLean(1.2f * Wave(p, 2)).HeadTurn(5 * Wave(p, 1, 0.7f));
    });

    /// <summary>A hold pose with an item in the right hand.</summary>
    public static PoseClip HoldRight() => Loop("HoldRight", 3, (p, body) =>
    {
        StandingPoses.HoldRight(body);
        body.ChestLean(1.2f * Wave(p, 2)).HeadTurn(6 * Wave(p, 1, 0.3f));
    });

    private static void HandlesGrip(BodyPose body)
    {
        foreach (var side in ClipKit.BothSides)
        {
            body.ArmForward(side, 38).ArmOut(side, 14).Elbow(side, 55).ForearmIn(side, -4);
        }
    }

    // Positive while the right leg is ahead; the left leg runs half a pass behind.
    /// <summary>Marks where each foot meets the floor: the right leg is furthest forward a quarter into the pass, the left three quarters.</summary>
    private static PoseClip Stepping(PoseClip clip) =>
        clip.WithEvent(clip.LengthSeconds * 0.25, Footsteps.StepEvent).WithEvent(clip.LengthSeconds * 0.75, Footsteps.StepEvent);

    private static float Swing(Side side, float phase) => side == Side.Right ? Wave(phase) : -Wave(phase);

    private static void Legs(BodyPose body, float p, float stride, float kneeLift)
    {
        foreach (var side in ClipKit.BothSides)
        {
            var swing = Swing(side, p);
            var forwardMotion = side == Side.Right ? Wave(p, 1, MathF.PI / 2) : -Wave(p, 1, MathF.PI / 2);
            body.LegForward(side, stride * swing).Knee(side, 6 + kneeLift * Math.Max(0, forwardMotion) * (0.6f + 0.4f * Math.Max(0, -swing + 0.3f)));
            body.Ankle(side, -6 * swing + 10 * Math.Max(0, forwardMotion));
        }
    }

    private static void RunningLegs(BodyPose body, float p)
    {
        body.Hips(-0.03f + 0.03f * MathF.Abs(Wave(p)), 0);
        foreach (var side in ClipKit.BothSides)
        {
            var swing = Swing(side, p);
            var forwardMotion = side == Side.Right ? Wave(p, 1, MathF.PI / 2) : -Wave(p, 1, MathF.PI / 2);
            body.LegForward(side, 8 + 34 * swing).Knee(side, 22 + 75 * Math.Max(0, forwardMotion)).Ankle(side, 10 * Math.Max(0, -swing));
        }
    }
}
