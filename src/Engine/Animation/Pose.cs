using System.Numerics;

namespace NineMonths.Engine.Animation;

/// <summary>
/// A pose being built by clips: for each named target (a skeleton bone such as "LeftHand", "" for the animated object
/// itself, or a child path such as "Hinge/Leaf"), a turn and a shift from the target's rest placement.
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<string, PoseChannel> _channels = new(StringComparer.Ordinal);
    private readonly List<string> _keys = [];

    // Bone names looked up once, so posing by bone allocates nothing each frame.
    private static readonly string[] BoneNames = Enum.GetNames<BodyBone>();

    /// <summary>The targets this pose moves, with what it does to each.</summary>
    public IReadOnlyDictionary<string, PoseChannel> Channels => _channels;

    /// <summary>The same channels as a concrete table, so the player walks them every frame without allocating.</summary>
    internal Dictionary<string, PoseChannel> ChannelTable => _channels;

    /// <summary>Adds a turn to a target, after any turn already given to it.</summary>
    public Pose Turn(string target, Quaternion turn)
    {
        var channel = Get(target);
        _channels[target] = channel with { Turn = Quaternion.Normalize(channel.Turn * turn) };
        return this;
    }

    /// <summary>Adds a turn given in degrees: yaw about the target's Y axis, then pitch about X and roll about Z.</summary>
    public Pose Turn(string target, float pitchDegrees, float yawDegrees = 0, float rollDegrees = 0) =>
        Turn(target, Degrees(pitchDegrees, yawDegrees, rollDegrees));

    /// <summary>Adds a turn to a skeleton bone.</summary>
    public Pose Turn(BodyBone bone, float pitchDegrees, float yawDegrees = 0, float rollDegrees = 0) =>
        Turn(NameOf(bone), pitchDegrees, yawDegrees, rollDegrees);

    /// <summary>Adds a shift to a target's local position.</summary>
    public Pose Shift(string target, Vector3 shift)
    {
        var channel = Get(target);
        _channels[target] = channel with { Shift = channel.Shift + shift };
        return this;
    }

    /// <summary>Adds a shift to a skeleton bone's local position.</summary>
    public Pose Shift(BodyBone bone, Vector3 shift) => Shift(NameOf(bone), shift);

    /// <summary>What the pose does to a target; the rest channel when it does not move it.</summary>
    public PoseChannel Get(string target) => _channels.TryGetValue(target, out var channel) ? channel : PoseChannel.Rest;

    /// <summary>Sets what the pose does to a target, replacing anything given before.</summary>
    public void Set(string target, PoseChannel channel) => _channels[target] = channel;

    /// <summary>Forgets every channel.</summary>
    public void Clear() => _channels.Clear();

    /// <summary>Moves this pose toward another by <paramref name="amount"/> (0 keeps it, 1 gives the other); a target only one of them moves blends with its rest.</summary>
    public void BlendToward(Pose other, float amount)
    {
        _keys.Clear();
        _keys.AddRange(_channels.Keys);
        foreach (var target in _keys)
        {
            _channels[target] = PoseChannel.Blend(_channels[target], other.Get(target), amount);
        }
        foreach (var (target, channel) in other._channels)
        {
            if (!_channels.ContainsKey(target))
            {
                _channels[target] = PoseChannel.Blend(PoseChannel.Rest, channel, amount);
            }
        }
    }

    /// <summary>Copies every channel of another pose into this one.</summary>
    public void CopyFrom(Pose other)
    {
        _channels.Clear();
        foreach (var (target, channel) in other._channels)
        {
            _channels[target] = channel;
        }
    }

    /// <summary>The channel name of a skeleton bone.</summary>
    public static string NameOf(BodyBone bone) => BoneNames[(int)bone];

    /// <summary>The rotation of a yaw about Y, then a pitch about X and a roll about Z, in degrees.</summary>
    public static Quaternion Degrees(float pitch, float yaw, float roll)
    {
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(yaw * toRadians, pitch * toRadians, roll * toRadians);
    }
}
