using NineMonths.Engine.Animation;
using static NineMonths.Content.Characters.Motions.ClipKit;

namespace NineMonths.Content.Characters.Motions;

/// <summary>Clips of the pool and the yoga room: swimming, treading water and yoga poses.</summary>
public static class SportClips
{
    /// <summary>A gentle breaststroke, face down and looking ahead.</summary>
    public static PoseClip Swim() => Loop("Swim", 1.7, (p, body) =>
    {
        body.BodyPitch(80).Nod(-55).Hips(-0.02f * Wave(p));
        foreach (var side in ClipKit.BothSides)
        {
            if (p < 0.4f)
            {
                var pull = Ease(p, 0, 0.4f);
                body.ArmForward(side, 170 - 60 * pull).ArmOut(side, 10 + 55 * pull).Elbow(side, 20 * pull);
            }
            else if (p < 0.6f)
            {
                var tuck = Ease(p, 0.4f, 0.6f);
                body.ArmForward(side, 110 - 40 * tuck).ArmOut(side, 65 - 55 * tuck).Elbow(side, 20 + 90 * tuck).ForearmIn(side, 30 * tuck);
            }
            else
            {
                var reach = Ease(p, 0.6f, 1);
                body.ArmForward(side, 70 + 100 * reach).ArmOut(side, 10).Elbow(side, 110 * (1 - reach)).ForearmIn(side, 30 * (1 - reach));
            }
            var kick = Bump(p, 0.35f, 0.8f);
            body.LegOut(side, 8 + 22 * kick).LegForward(side, 25 * kick).Knee(side, 10 + 95 * Bump(p, 0.3f, 0.75f));
        }
    });

    /// <summary>Treading water upright, hands sculling.</summary>
    public static PoseClip TreadWater() => Loop("TreadWater", 2, (p, body) =>
    {
        body.Hips(-0.03f * Wave(p, 2)).Nod(-4);
        foreach (var side in ClipKit.BothSides)
        {
            var phase = side == Side.Right ? 0 : MathF.PI;
            body.ArmOut(side, 45 + 10 * Wave(p, 2)).ArmForward(side, 20 + 15 * Wave(p, 2, phase)).Elbow(side, 40);
            body.LegForward(side, 20 + 20 * Wave(p, 1, phase)).Knee(side, 35 + 30 * Wave(p, 1, phase + 1));
        }
    });

    /// <summary>Sitting cross-legged on a mat, hands on the knees, breathing slowly in and out.</summary>
    public static PoseClip YogaBreathe() => Loop("YogaBreathe", 5, (p, body) =>
    {
        var breath = 0.5f - 0.5f * MathF.Cos(MathF.Tau * p);
        body.Hips(-0.78f, -0.02f).ChestLean(-3 * breath).Nod(-4 * breath + 3).Lean(2);
        foreach (var side in ClipKit.BothSides)
        {
            body.LegForward(side, 78).LegOut(side, 42).LegTwist(side, 35).Knee(side, 140).Ankle(side, 10);
            body.ArmForward(side, 28 + 6 * breath).ArmOut(side, 22 + 8 * breath).Elbow(side, 28).ForearmIn(side, 6);
        }
    });

    /// <summary>The tree pose: standing on the left leg, the right foot on the inner left knee, palms together overhead.</summary>
    public static PoseClip YogaTree() => Loop("YogaTree", 4, (p, body) =>
    {
        var sway = Wave(p);
        body.Hips(-0.015f, 0, -0.02f).ChestTilt(1.5f * sway);
        body.LegOut(Side.Right, 38).LegForward(Side.Right, 28).LegTwist(Side.Right, 55).Knee(Side.Right, 125).Ankle(Side.Right, 30);
        body.LegOut(Side.Left, -2);
        foreach (var side in ClipKit.BothSides)
        {
            body.ArmForward(side, 172).ArmOut(side, -6 + sway).Elbow(side, 28).ForearmIn(side, 20);
        }
    });

    /// <summary>A side stretch: feet apart, arms up, leaning slowly to each side in turn.</summary>
    public static PoseClip YogaSideStretch() => Loop("YogaSideStretch", 6, (p, body) =>
    {
        var lean = 16 * Wave(p);
        body.ChestTilt(lean).Lean(1).HeadTilt(lean * 0.4f);
        foreach (var side in ClipKit.BothSides)
        {
            body.LegOut(side, 9).ArmForward(side, 165).ArmOut(side, 10).Elbow(side, 10);
        }
    });
}
