using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Animation;

/// <summary>The hand-pose pass: hand posers set goals, then the arms and head are turned to meet them.</summary>
public sealed partial class MotionPlayer
{
    // Elbows bend down, outward and a little back, in the skeleton's own space (the character faces +Z, right is +X).
    private static readonly Vector3 RightElbowHint = Vector3.Normalize(new Vector3(0.6f, -1f, -0.5f));
    private static readonly Vector3 LeftElbowHint = Vector3.Normalize(new Vector3(-0.6f, -1f, -0.5f));

    private readonly List<(SceneObject Bone, Quaternion LocalRotation)> _handPoseUndo = [];

    /// <summary>Puts back the bones the last hand-pose pass turned, so a pass never builds on the one before.</summary>
    internal void UndoHandPose()
    {
        for (var i = _handPoseUndo.Count - 1; i >= 0; i--)
        {
            var (bone, rotation) = _handPoseUndo[i];
            if (!bone.IsDestroyed)
            {
                bone.LocalRotation = rotation;
            }
        }
        _handPoseUndo.Clear();
    }

    /// <summary>Asks the hand posers on this object for goals, then turns the arms and head toward them.</summary>
    internal void RunHandPosePass()
    {
        // By index, so a poser that adds a component to the object does not break the walk; new ones join next frame.
        var components = Owner.Components;
        for (int i = 0, count = components.Count; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component is IHandPoser poser && component.IsLive)
            {
                try
                {
                    poser.PoseHands(this);
                }
                catch (Exception exception)
                {
                    World.ReportComponentError(component, exception);
                }
            }
        }
        if (Skeleton is { } skeleton)
        {
            SolveArm(skeleton, Hands.Left, BodyBone.LeftUpperArm, BodyBone.LeftLowerArm, BodyBone.LeftHand, LeftElbowHint);
            SolveArm(skeleton, Hands.Right, BodyBone.RightUpperArm, BodyBone.RightLowerArm, BodyBone.RightHand, RightElbowHint);
            SolveLook(skeleton);
        }
    }

    private void SolveArm(Skeleton skeleton, HandGoal goal, BodyBone upperBone, BodyBone lowerBone, BodyBone handBone, Vector3 hint)
    {
        if (!goal.IsActive || skeleton.Find(upperBone) is not { } upper || skeleton.Find(lowerBone) is not { } lower || skeleton.Find(handBone) is not { } hand)
        {
            return;
        }
        Remember(upper);
        Remember(lower);
        Remember(hand);
        TwoBoneSolver.Solve(upper, lower, hand, goal.Position, goal.PositionWeight, Vector3.Transform(hint, skeleton.Owner.Rotation));
        if (goal.RotationWeight > 0)
        {
            hand.Rotation = Quaternion.Slerp(hand.Rotation, goal.Rotation, goal.RotationWeight);
        }
    }

    private void SolveLook(Skeleton skeleton)
    {
        if (Hands.LookWeight <= 0 || skeleton.Find(BodyBone.Head) is not { } head)
        {
            return;
        }
        var neck = skeleton.Find(BodyBone.Neck);
        if (neck is not null)
        {
            Remember(neck);
        }
        Remember(head);
        LookSolver.Solve(neck, head, Hands.LookPosition, Hands.LookWeight);
    }

    private void Remember(SceneObject bone) => _handPoseUndo.Add((bone, bone.LocalRotation));
}
