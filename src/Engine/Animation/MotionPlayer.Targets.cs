/*
 * Matches the channel names of a sampled pose to scene objects and writes each channel as an
 * offset from a rest pose. ApplyPose looks names up through a cache, filled from the skeleton
 * first and then from the owner's descendants. Entries last until the Skeleton setter calls
 * ForgetTargets.
 */
using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Animation;

/// <summary>Finding the objects a pose names and putting the pose on them.</summary>
public sealed partial class MotionPlayer
{
    /// <summary>
    /// Null marks a name that was not found, so an object added later stays unposed until the cache
    /// is cleared.
    /// </summary>
    private readonly Dictionary<string, Target?> _targets = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    private void ApplyPose(Pose pose)
    {
        foreach (var (name, channel) in pose.ChannelTable)
        {
            if (Resolve(name) is not { } target || target.Object.IsDestroyed)
            {
                continue;
            }
            // Offsetting from rest, not from the current pose, keeps turns and shifts from piling
            // up frame after frame.
            target.Object.LocalRotation = target.RestRotation * channel.Turn;
            target.Object.LocalPosition = target.RestPosition + channel.Shift;
        }
    }

    private Target? Resolve(string name)
    {
        if (_targets.TryGetValue(name, out var known))
        {
            return known;
        }
        var found = Find(name);
        if (found is null && _reportedMissing.Add(name))
        {
            World.Log.Warning($"The graph '{_graph?.Name}' poses '{name}', which is not under '{Owner.Name}'; that part stays still.");
        }
        _targets[name] = found;
        return found;
    }

    private Target? Find(string name)
    {
        var skeleton = Skeleton;
        if (skeleton is not null && skeleton.TryFind(name, out var bone))
        {
            return new Target(skeleton[bone], skeleton.RestPosition(bone), skeleton.RestRotation(bone));
        }
        var found = name.Length == 0 ? Owner : Owner.FindDescendant(name);
        // Rest is the local pose held at first lookup, unlike a bone's, which the skeleton
        // supplies.
        return found is null ? null : new Target(found, found.LocalPosition, found.LocalRotation);
    }

    private void ForgetTargets()
    {
        _targets.Clear();
        _reportedMissing.Clear();
    }

    private sealed record Target(SceneObject Object, Vector3 RestPosition, Quaternion RestRotation);
}
