using NineMonths.Engine.Core;

namespace NineMonths.Engine.Animation;

/// <summary>
/// Plays a replaceable <see cref="MotionGraph"/> on its object: it follows the graph's transitions as the parameters
/// change, poses the targets of the clips (skeleton bones by name, the object itself as "", or children by path),
/// raises the clips' events and then runs the hand-pose pass. Switching it off freezes the pose; giving it another
/// graph starts that graph afresh; clearing the graph leaves the pose where it is for others to drive.
/// </summary>
public sealed partial class MotionPlayer : Component
{
    private MotionGraph? _graph;
    private Skeleton? _skeleton;

    /// <summary>The parameters the graph's transitions read.</summary>
    public MotionParameters Parameters { get; } = new();

    /// <summary>The goals of the hand-pose pass, set by the <see cref="IHandPoser"/> components on this object.</summary>
    public HandPosePass Hands { get; } = new();

    /// <summary>How fast every state plays; 1 is normal.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>True to play in real time, unaffected by the world's time scale.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>Raised when playback passes a clip event, before the event's operation runs on the object's components.</summary>
    public event Action<MotionPlayer, ClipEvent>? EventReached;

    /// <summary>
    /// The graph being played, or null. Setting another graph resets the parameters to its declared starting values
    /// and enters its start state; setting null stops playing and leaves the pose as it is.
    /// </summary>
    public MotionGraph? Graph
    {
        get => _graph;
        set
        {
            if (ReferenceEquals(_graph, value))
            {
                return;
            }
            _graph = value;
            Parameters.ResetTo(value?.Parameters ?? []);
            EnterAtOnce(value?.StartState);
        }
    }

    /// <summary>The skeleton whose bones clips and the hand-pose pass address; found on this object or below it unless set.</summary>
    public Skeleton? Skeleton
    {
        get => _skeleton is { IsDestroyed: false } ? _skeleton : _skeleton = Owner.Get<Skeleton>() ?? Owner.FindInDescendants<Skeleton>(includeInactive: true);
        set
        {
            _skeleton = value;
            ForgetTargets();
        }
    }

    /// <summary>Sets a bool parameter.</summary>
    public void Set(string parameter, bool value) => Parameters.Set(parameter, value);

    /// <summary>Sets a float parameter.</summary>
    public void Set(string parameter, float value) => Parameters.Set(parameter, value);

    /// <summary>Sets an int parameter.</summary>
    public void Set(string parameter, int value) => Parameters.Set(parameter, value);

    /// <summary>Fires a trigger; it stays fired until one transition uses it.</summary>
    public void Fire(string trigger) => Parameters.Fire(trigger);

    /// <summary>Registers with the world's animation system while live.</summary>
    protected internal override void OnEnabled() => World.GetSystem<AnimationSystem>().Register(this);

    /// <summary>Leaves the animation system and gives back the bones the hand-pose pass moved.</summary>
    protected internal override void OnDisabled()
    {
        UndoHandPose();
        World.FindSystem<AnimationSystem>()?.Unregister(this);
    }
}
