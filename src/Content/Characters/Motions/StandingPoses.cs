namespace NineMonths.Content.Characters.Motions;

/// <summary>The still poses that clips start from, end in or blend between.</summary>
public static class StandingPoses
{
    /// <summary>Standing at ease, arms loose at the sides.</summary>
    public static void Stand(BodyPose body)
    {
        foreach (var side in ClipKit.BothSides)
        {
            body.ArmOut(side, 8).Elbow(side, 10).ArmForward(side, 2);
        }
    }

    /// <summary>Seated on a chair of ordinary height, hands on the lap.</summary>
    public static void Sit(BodyPose body)
    {
        body.Hips(-0.44f, -0.02f).Lean(4);
        foreach (var side in ClipKit.BothSides)
        {
            body.LegForward(side, 88).LegOut(side, 4).Knee(side, 88).Ankle(side, -4);
            body.ArmForward(side, 24).ArmOut(side, 10).Elbow(side, 48).ForearmIn(side, 14);
        }
    }

    /// <summary>Lying on the back on a bed, arms along the body.</summary>
    public static void Lie(BodyPose body)
    {
        body.BodyPitch(-90).Hips(-0.3f).Nod(8);
        foreach (var side in ClipKit.BothSides)
        {
            body.ArmOut(side, 10).Elbow(side, 15).Knee(side, 6).LegForward(side, 4);
        }
    }

    /// <summary>Sitting up in bed, legs straight ahead.</summary>
    public static void SitUpInBed(BodyPose body)
    {
        body.Hips(-0.3f).Lean(6);
        foreach (var side in ClipKit.BothSides)
        {
            body.LegForward(side, 88).ArmForward(side, 20).ArmOut(side, 16).Elbow(side, 20);
        }
    }

    /// <summary>Holding an item in front with both hands, forearms level.</summary>
    public static void HoldBoth(BodyPose body)
    {
        foreach (var side in ClipKit.BothSides)
        {
            body.ArmForward(side, 22).ArmOut(side, 6).Elbow(side, 78).ForearmIn(side, 16);
        }
    }

    /// <summary>Holding an item in the right hand, the left arm loose.</summary>
    public static void HoldRight(BodyPose body)
    {
        body.ArmForward(Side.Right, 18).ArmOut(Side.Right, 8).Elbow(Side.Right, 80).ForearmIn(Side.Right, 6);
        body.ArmOut(Side.Left, 8).Elbow(Side.Left, 10).ArmForward(Side.Left, 2);
    }
}
