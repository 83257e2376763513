namespace NineMonths.Engine.Core;

/// <summary>
/// A world-wide service that takes part in the frame, such as physics or animation. The world calls its hooks at fixed
/// points of each frame, in the order the systems were added.
/// </summary>
public abstract class WorldSystem
{
    private World? _world;

    /// <summary>The world the system serves.</summary>
    public World World => _world ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a world.");

    internal void Attach(World world) => _world = world;

    /// <summary>Called once after the system joins the world.</summary>
    protected internal virtual void OnAdded() { }

    /// <summary>Called every physics step, after the components' physics calls.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Called every frame after the components' frame calls, before delayed calls and routines.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Called every frame after routines, before the components' after-frame calls.</summary>
    protected internal virtual void OnBeforeAfterFrame() { }

    /// <summary>Called every frame after the components' after-frame calls.</summary>
    protected internal virtual void OnEndOfFrame() { }

    /// <summary>Called when the world is disposed.</summary>
    protected internal virtual void OnWorldDisposed() { }
}
