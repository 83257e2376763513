using System.Numerics;
using NineMonths.Engine.Animation;

namespace NineMonths.Content.Characters.Motions;

/// <summary>
/// Writes a humanoid pose in the words of the body: swings forward, bends, leans and turns in degrees. It wraps a
/// <see cref="Pose"/> and knows which way each bone turns for each movement on this rig.
/// </summary>
public readonly struct BodyPose(Pose pose)
{
    /// <summary>The pose being written.</summary>
    public Pose Pose => pose;

    /// <summary>Swings a thigh forward (negative: backward).</summary>
    public BodyPose LegForward(Side side, float degrees) => Turn(side == Side.Right ? BodyBone.RightUpperLeg : BodyBone.LeftUpperLeg, -degrees);

    /// <summary>Swings a thigh out to the side.</summary>
    public BodyPose LegOut(Side side, float degrees) => Turn(side == Side.Right ? BodyBone.RightUpperLeg : BodyBone.LeftUpperLeg, 0, 0, (int)side * degrees);

    /// <summary>Turns a thigh about its own length, knee outward for positive degrees.</summary>
    public BodyPose LegTwist(Side side, float degrees) => Turn(side == Side.Right ? BodyBone.RightUpperLeg : BodyBone.LeftUpperLeg, 0, (int)side * degrees);

    /// <summary>Bends a knee, the shin going back.</summary>
    public BodyPose Knee(Side side, float degrees) => Turn(side == Side.Right ? BodyBone.RightLowerLeg : BodyBone.LeftLowerLeg, degrees);

    /// <summary>Points a foot down (negative: toes up).</summary>
    public BodyPose Ankle(Side side, float degrees) => Turn(side == Side.Right ? BodyBone.RightFoot : BodyBone.LeftFoot, degrees);

    /// <summary>Swings an upper arm forward (negative: backward).</summary>
    public BodyPose ArmForward(Side side, float degrees) => Turn(side == Side.Right ? BodyBone.RightUpperArm : BodyBone.LeftUpperArm, -degrees);

    /// <summary>Raises an upper arm out to the side.</summary>
    public BodyPose ArmOut(Side side, float degrees) => Turn(side == Side.Right ? BodyBone.RightUpperArm : BodyBone.LeftUpperArm, 0, 0, (int)side * degrees);

    /// <summary>Turns an upper arm about its length, the elbow pointing outward for positive degrees.</summary>
    public BodyPose ArmTwist(Side side, float degrees) => Turn(side == Side.Right ? BodyBone.RightUpperArm : BodyBone.LeftUpperArm, 0, (int)side * degrees);

    /// <summary>Bends an elbow, the forearm coming forward and up.</summary>
    public BodyPose Elbow(Side side, float degrees) => Turn(side == Side.Right ? BodyBone.RightLowerArm : BodyBone.LeftLowerArm, -degrees);

    /// <summary>Turns a forearm across the body (inward) for positive degrees.</summary>
    public BodyPose ForearmIn(Side side, float degrees) => Turn(side == Side.Right ? BodyBone.RightLowerArm : BodyBone.LeftLowerArm, 0, 0, -(int)side * degrees);

    /// <summary>Bends a wrist, the palm turning up for positive degrees.</summary>
    public BodyPose Wrist(Side side, float degrees) => Turn(side == Side.Right ? BodyBone.RightHand : BodyBone.LeftHand, -degrees);

    /// <summary>Leans the lower back forward (negative: backward).</summary>
    public BodyPose Lean(float degrees) => Turn(BodyBone.Spine, degrees);

    /// <summary>Leans the chest forward.</summary>
    public BodyPose ChestLean(float degrees) => Turn(BodyBone.Chest, degrees);

    /// <summary>Tilts the chest to the right (negative: left).</summary>
    public BodyPose ChestTilt(float degrees) => Turn(BodyBone.Chest, 0, 0, -degrees);

    /// <summary>Turns the chest toward the right (negative: left).</summary>
    public BodyPose Twist(float degrees) => Turn(BodyBone.Chest, 0, degrees);

    /// <summary>Nods the head down (negative: up).</summary>
    public BodyPose Nod(float degrees) => Turn(BodyBone.Head, degrees);

    /// <summary>Turns the head toward the right (negative: left).</summary>
    public BodyPose HeadTurn(float degrees) => Turn(BodyBone.Head, 0, degrees);

    /// <summary>Tilts the head toward the right shoulder (negative: left).</summary>
    public BodyPose HeadTilt(float degrees) => Turn(BodyBone.Head, 0, 0, -degrees);

    /// <summary>Pitches the whole body at the hips, forward for positive degrees (90 lies face down, -90 on the back).</summary>
    public BodyPose BodyPitch(float degrees) => Turn(BodyBone.Pelvis, degrees);

    /// <summary>Turns the hips toward the right.</summary>
    public BodyPose HipTurn(float degrees) => Turn(BodyBone.Pelvis, 0, degrees);

    /// <summary>Rolls the whole body to its right side (negative: left).</summary>
    public BodyPose BodyRoll(float degrees) => Turn(BodyBone.Pelvis, 0, 0, -degrees);

    /// <summary>Moves the hips from where they stand, in metres of the model (up, forward, right).</summary>
    public BodyPose Hips(float up, float forward = 0, float right = 0)
    {
        pose.Shift(BodyBone.Pelvis, new Vector3(right, up, forward));
        return this;
    }

    private BodyPose Turn(BodyBone bone, float pitch, float yaw = 0, float roll = 0)
    {
        pose.Turn(bone, pitch, yaw, roll);
        return this;
    }
}
