using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Animation;

/// <summary>
/// Names the scene objects that serve as a humanoid's bones and remembers their rest placement, so clips can pose
/// bones by name as turns and shifts from rest and the hand-pose pass can find the arms and the head.
/// </summary>
public sealed class Skeleton : Component
{
    private readonly Dictionary<BodyBone, Bound> _bones = [];

    /// <summary>The bones bound so far.</summary>
    public IEnumerable<BodyBone> BoundBones => _bones.Keys;

    /// <summary>Binds <paramref name="bone"/> to a scene object and records its current local placement as its rest.</summary>
    public void Bind(BodyBone bone, SceneObject boneObject)
    {
        ArgumentNullException.ThrowIfNull(boneObject);
        _bones[bone] = new Bound(boneObject, boneObject.LocalPosition, boneObject.LocalRotation);
    }

    /// <summary>The scene object bound to <paramref name="bone"/>, or null when it is not bound.</summary>
    public SceneObject? Find(BodyBone bone) => _bones.TryGetValue(bone, out var bound) ? bound.Object : null;

    /// <summary>The scene object bound to <paramref name="bone"/>; throws when it is not bound.</summary>
    public SceneObject this[BodyBone bone] =>
        Find(bone) ?? throw new InvalidOperationException($"The skeleton on '{Owner.Name}' has no {bone}; bind it with Bind().");

    /// <summary>The local position the bone had when it was bound.</summary>
    public Vector3 RestPosition(BodyBone bone) => _bones.TryGetValue(bone, out var bound) ? bound.RestPosition : Vector3.Zero;

    /// <summary>The local rotation the bone had when it was bound.</summary>
    public Quaternion RestRotation(BodyBone bone) => _bones.TryGetValue(bone, out var bound) ? bound.RestRotation : Quaternion.Identity;

    /// <summary>Puts every bound bone back to its rest placement.</summary>
    public void ResetToRest()
    {
        foreach (var bound in _bones.Values)
        {
            bound.Object.LocalPosition = bound.RestPosition;
            bound.Object.LocalRotation = bound.RestRotation;
        }
    }

    /// <summary>Finds a bone by the name a clip channel uses (the bone's name, such as "LeftHand").</summary>
    public bool TryFind(string channel, out BodyBone bone)
    {
        bone = default;
        return channel.Length > 0 && char.IsLetter(channel[0]) && Enum.TryParse(channel, ignoreCase: false, out bone) && _bones.ContainsKey(bone);
    }

    private readonly record struct Bound(SceneObject Object, Vector3 RestPosition, Quaternion RestRotation);
}
