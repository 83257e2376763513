namespace NineMonths.Engine.Animation;

/// <summary>The bones of a humanoid skeleton that clips and the hand-pose pass address by name.</summary>
public enum BodyBone
{
    /// <summary>The hips; the root of the body below the character's own object.</summary>
    Pelvis,

    /// <summary>The lower back.</summary>
    Spine,

    /// <summary>The upper back and ribcage; the arms and neck hang from it.</summary>
    Chest,

    /// <summary>The neck.</summary>
    Neck,

    /// <summary>The head; its forward (+Z) is where the character looks.</summary>
    Head,

    /// <summary>The left upper arm, from the shoulder.</summary>
    LeftUpperArm,

    /// <summary>The left forearm, from the elbow.</summary>
    LeftLowerArm,

    /// <summary>The left hand, from the wrist.</summary>
    LeftHand,

    /// <summary>The right upper arm, from the shoulder.</summary>
    RightUpperArm,

    /// <summary>The right forearm, from the elbow.</summary>
    RightLowerArm,

    /// <summary>The right hand, from the wrist.</summary>
    RightHand,

    /// <summary>The left thigh, from the hip joint.</summary>
    LeftUpperLeg,

    /// <summary>The left shin, from the knee.</summary>
    LeftLowerLeg,

    /// <summary>The left foot, from the ankle.</summary>
    LeftFoot,

    /// <summary>The right thigh, from the hip joint.</summary>
    RightUpperLeg,

    /// <summary>The right shin, from the knee.</summary>
    RightLowerLeg,

    /// <summary>The right foot, from the ankle.</summary>
    RightFoot,
}
