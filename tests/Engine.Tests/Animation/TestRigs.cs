using System.Numerics;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Scenes;

namespace NineMonths.Engine.Tests.Animation;

/// <summary>Small skeletons and clips for the animation tests.</summary>
internal static class TestRigs
{
    public const float UpperArm = 0.30f;
    public const float Forearm = 0.25f;

    /// <summary>A torso with two arms hanging straight down and a neck and head, facing +Z.</summary>
    public static SceneObject Body(Scene scene, string name = "Body")
    {
        var root = scene.CreateObject(name);
        var skeleton = root.Add<Skeleton>();
        var chest = Bone(skeleton, BodyBone.Chest, root, new Vector3(0, 1.3f, 0));
        Arm(skeleton, chest, +1, BodyBone.RightUpperArm, BodyBone.RightLowerArm, BodyBone.RightHand);
        Arm(skeleton, chest, -1, BodyBone.LeftUpperArm, BodyBone.LeftLowerArm, BodyBone.LeftHand);
        var neck = Bone(skeleton, BodyBone.Neck, chest, new Vector3(0, 0.15f, 0));
        Bone(skeleton, BodyBone.Head, neck, new Vector3(0, 0.1f, 0));
        return root;
    }

    /// <summary>A clip that turns one target about Y by <paramref name="degreesAtEnd"/> times the phase.</summary>
    public static ProceduralClip Swing(string name, string target, float degreesAtEnd, double seconds = 1, bool loops = true) =>
        new(name, seconds, loops, (phase, pose) => pose.Turn(target, 0, degreesAtEnd * phase));

    /// <summary>A clip that holds one target turned about X by a fixed angle.</summary>
    public static ProceduralClip Hold(string name, string target, float pitchDegrees) =>
        new(name, 1, true, (_, pose) => pose.Turn(target, pitchDegrees));

    private static void Arm(Skeleton skeleton, SceneObject chest, int side, BodyBone upper, BodyBone lower, BodyBone hand)
    {
        var shoulder = Bone(skeleton, upper, chest, new Vector3(0.2f * side, 0, 0));
        var elbow = Bone(skeleton, lower, shoulder, new Vector3(0, -UpperArm, 0));
        Bone(skeleton, hand, elbow, new Vector3(0, -Forearm, 0));
    }

    private static SceneObject Bone(Skeleton skeleton, BodyBone bone, SceneObject parent, Vector3 localPosition)
    {
        var child = parent.CreateChild(bone.ToString());
        child.LocalPosition = localPosition;
        skeleton.Bind(bone, child);
        return child;
    }
}
