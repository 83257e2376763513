using NineMonths.Engine.Scheduling;

namespace NineMonths.Engine.Core;

/// <summary>
/// A piece of behaviour on a scene object. The world calls its lifecycle hooks: created once when its object is first
/// live and active, enabled and disabled with the object's visibility and its own switch, started once before its first
/// frame, then every frame, after every frame and every physics step, and destroyed with its object or scene.
/// </summary>
public abstract class Component
{
    private bool _isEnabled = true;
    private SceneObject? _owner;

    /// <summary>The scene object this component is on.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object; add it with SceneObject.Add<T>().");

    /// <summary>The world the component lives in.</summary>
    public World World => Owner.World;

    /// <summary>The world's time.</summary>
    public WorldTime Time => Owner.World.Time;

    /// <summary>The component's own switch; a disabled component gets no frame or physics calls.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            if (_isEnabled == value)
            {
                return;
            }
            _isEnabled = value;
            _owner?.World.Lifecycle.OnSwitchChanged(this);
        }
    }

    /// <summary>True while the component is enabled, its object active in the tree and neither is destroyed.</summary>
    public bool IsLive => Lifecycle.IsEnabledState;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed => Lifecycle.IsDestroyed;

    internal ComponentLifecycle Lifecycle { get; private set; } = new();

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>A field-by-field copy that has not been created yet and belongs to no object.</summary>
    internal Component CopyUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.Lifecycle = new ComponentLifecycle();
        copy._owner = null;
        return copy;
    }

    /// <summary>Called once, when the component first becomes part of an active object in a live scene.</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Called each time the component becomes live.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Called each time the component stops being live, and before it is destroyed.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Called once before the component's first frame, after every component of its scene has been created.</summary>
    protected internal virtual void OnStarted() { }

    /// <summary>Called every frame while live.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Called every frame after every component's frame call, while live.</summary>
    protected internal virtual void OnAfterFrame() { }

    /// <summary>Called every physics step, at the fixed rate of scaled time, while live.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Called once when the component, its object or its scene is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Runs the parameterless operation named <paramref name="operationName"/> of this component once, after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void CallLater(string operationName, double delaySeconds) =>
        World.DelayedCalls.Schedule(this, operationName, delaySeconds, intervalSeconds: null);

    /// <summary>Runs the named operation after <paramref name="delaySeconds"/>, then every <paramref name="intervalSeconds"/> of scaled time until cancelled.</summary>
    public void CallRepeating(string operationName, double delaySeconds, double intervalSeconds)
    {
        if (intervalSeconds <= 0 || double.IsNaN(intervalSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(intervalSeconds), intervalSeconds, "A repeating call needs an interval above zero.");
        }
        World.DelayedCalls.Schedule(this, operationName, delaySeconds, intervalSeconds);
    }

    /// <summary>Cancels every pending delayed call of the named operation on this component.</summary>
    public void CancelCall(string operationName) => World.DelayedCalls.Cancel(this, operationName);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelAllCalls() => World.DelayedCalls.Cancel(this, null);

    /// <summary>True while a delayed call of the named operation is pending on this component.</summary>
    public bool IsCallPending(string operationName) => World.DelayedCalls.IsPending(this, operationName);

    /// <summary>Starts a resumable routine: it runs now until its first wait and is resumed by the world after each wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> steps)
    {
        if (!Owner.IsActiveInTree || IsDestroyed)
        {
            throw new InvalidOperationException($"{GetType().Name} on '{Owner.Name}' cannot start a routine while its object is inactive or destroyed.");
        }
        return World.Routines.Start(this, steps);
    }

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine routine) => World.Routines.Stop(routine);

    /// <summary>Stops every routine running on this component.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <inheritdoc />
    public override string ToString() => _owner is null ? GetType().Name : $"{GetType().Name} on '{_owner.Name}'";
}
