namespace NineMonths.Engine.Physics;

/// <summary>
/// A component that hears about trigger volumes: each live listener on a volume's object (or its body's object) and
/// on the other collider's object is told, in the physics step, when the other collider comes in, each later step
/// it stays, and when it leaves. Filter by <c>other.Owner.Tag</c>.
/// </summary>
public interface ITriggerListener
{
    /// <summary>The other collider began to overlap.</summary>
    void OnEntered(Collider other) { }

    /// <summary>The other collider still overlaps, on every physics step after the one it came in.</summary>
    void OnStaying(Collider other) { }

    /// <summary>The other collider stopped overlapping, was switched off, hidden or destroyed.</summary>
    void OnLeft(Collider other) { }
}
