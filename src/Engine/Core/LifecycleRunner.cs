/*
 * Moves components through their lifecycle and calls their hooks. Refresh compares what a
 * component should be with its ComponentLifecycle flags and creates, enables or disables it to
 * match. A newly enabled component waits in the start queue until RunStarts, and only then joins
 * the lists that the frame, after-frame and physics walks go through. Hooks may call back into
 * this class, so flags are set before the hook they belong to runs.
 */
namespace NineMonths.Engine.Core;

/// <summary>
/// Runs the component lifecycle of one world: creation, enabling, starting, the per-frame walks and destruction.
/// </summary>
internal sealed class LifecycleRunner(World world)
{
    private const int FrameSlot = 0;
    private const int AfterFrameSlot = 1;
    private const int PhysicsSlot = 2;

    private readonly CallbackList _frame = new(FrameSlot);
    private readonly CallbackList _afterFrame = new(AfterFrameSlot);
    private readonly CallbackList _physics = new(PhysicsSlot);
    private readonly List<Component> _startQueue = [];

    /// <summary>Brings every component of the object and its descendants up to date with their activity, parent first.</summary>
    public void RefreshTree(SceneObject root)
    {
        RefreshObject(root);
        // A hook may add, move or destroy children during the loop, so it runs over a snapshot and
        // skips a child that now has another parent.
        foreach (var child in root.ChildrenSnapshot())
        {
            if (child.Parent == root)
            {
                RefreshTree(child);
            }
        }
    }

    /// <summary>Brings the components of one object up to date, in the order they were added.</summary>
    public void RefreshObject(SceneObject sceneObject)
    {
        foreach (var component in sceneObject.ComponentsSnapshot())
        {
            if (component.Owner == sceneObject)
            {
                Refresh(component);
            }
        }
    }

    /// <summary>Called when a component's own switch changes.</summary>
    public void OnSwitchChanged(Component component) => Refresh(component);

    /// <summary>Creates the component when it first becomes reachable, then enables or disables it to match.</summary>
    public void Refresh(Component component)
    {
        var state = component.Lifecycle;
        if (state.IsDestroyed)
        {
            return;
        }
        var reachable = component.Owner.IsActiveInTree && component.Owner.Scene.IsLive;
        if (reachable && !state.IsCreated)
        {
            // Set before the hook, so a refresh triggered from inside OnCreated does not create
            // the component again.
            state.IsCreated = true;
            Guard(component, static c => c.OnCreated());
            // OnCreated may have destroyed the component or deactivated its object, which makes
            // the reachable value computed above out of date.
            if (state.IsDestroyed || !component.Owner.IsActiveInTree)
            {
                return;
            }
        }
        // The switch is read after OnCreated, so a component that turns itself off there is not
        // enabled.
        var shouldBeEnabled = reachable && component.IsEnabled;
        if (shouldBeEnabled && !state.IsEnabledState)
        {
            Enable(component);
        }
        else if (!shouldBeEnabled && state.IsEnabledState)
        {
            Disable(component);
        }
    }

    private void Enable(Component component)
    {
        var state = component.Lifecycle;
        state.IsEnabledState = true;
        if (state.IsStarted)
        {
            // A component that has already started rejoins the walks at once, without a second
            // OnStarted.
            Join(component);
        }
        else if (!state.IsStartPending)
        {
            // Keeps the component in the queue once, however often it is switched off and on
            // before the next RunStarts.
            state.IsStartPending = true;
            _startQueue.Add(component);
        }
        Guard(component, static c => c.OnEnabled());
    }

    private void Disable(Component component)
    {
        component.Lifecycle.IsEnabledState = false;
        Leave(component);
        Guard(component, static c => c.OnDisabled());
    }

    /// <summary>Disables then destroys the component; its routines and delayed calls end with it.</summary>
    public void Destroy(Component component)
    {
        var state = component.Lifecycle;
        if (state.IsDestroyed)
        {
            return;
        }
        if (state.IsEnabledState)
        {
            // Runs before IsDestroyed is set, so OnDisabled still sees a component that is not
            // destroyed.
            Disable(component);
        }
        state.IsDestroyed = true;
        world.Routines.StopAll(component);
        world.DelayedCalls.Cancel(component, null);
        // A component whose object was never active in a live scene got no OnCreated, so it gets
        // no OnDestroyed either.
        if (state.IsCreated)
        {
            Guard(component, static c => c.OnDestroyed());
        }
    }

    /// <summary>Starts every component waiting for its start, including those that become live while doing so.</summary>
    public void RunStarts()
    {
        // Count is read again on each pass, so a component queued by another's OnStarted is
        // started in this same run.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var component = _startQueue[i];
            var state = component.Lifecycle;
            // Cleared even when the start is skipped below, so a component disabled while waiting
            // can queue again when it is next enabled.
            state.IsStartPending = false;
            if (!state.IsEnabledState || state.IsStarted)
            {
                continue;
            }
            state.IsStarted = true;
            Guard(component, static c => c.OnStarted());
            // OnStarted may have disabled or destroyed its own component, which must then stay out
            // of the walks.
            if (state.IsEnabledState)
            {
                Join(component);
            }
        }
        _startQueue.Clear();
    }

    public void RunFrame() => Walk(_frame, static c => c.OnFrame());

    public void RunAfterFrame() => Walk(_afterFrame, static c => c.OnAfterFrame());

    public void RunPhysicsStep() => Walk(_physics, static c => c.OnPhysicsStep());

    private void Walk(CallbackList list, Action<Component> hook)
    {
        // Taken once, so the walk does not reach positions that hooks add beyond it.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            // An entry can be null, and an earlier hook in this walk may have disabled a later
            // component.
            if (component is not null && component.Lifecycle.IsEnabledState)
            {
                Guard(component, hook);
            }
        }
        list.Compact();
    }

    private void Join(Component component)
    {
        var hooks = LifecycleHookTable.For(component.GetType());
        if (hooks.HasFlag(LifecycleHooks.Frame))
        {
            _frame.Add(component);
        }
        if (hooks.HasFlag(LifecycleHooks.AfterFrame))
        {
            _afterFrame.Add(component);
        }
        if (hooks.HasFlag(LifecycleHooks.PhysicsStep))
        {
            _physics.Add(component);
        }
    }

    private void Leave(Component component)
    {
        // Removal is tried on all three lists, even for a component that was disabled before it
        // started and never joined one.
        _frame.Remove(component);
        _afterFrame.Remove(component);
        _physics.Remove(component);
    }

    private void Guard(Component component, Action<Component> hook)
    {
        // An exception is reported and goes no further, so the remaining components still run. The
        // flags stay as set: a component whose OnCreated throws counts as created and can still be
        // enabled.
        try
        {
            hook(component);
        }
        catch (Exception exception)
        {
            world.ReportComponentError(component, exception);
        }
    }
}
