namespace NineMonths.Engine.Core;

/// <summary>Where one component is in its lifecycle; kept by the world's lifecycle runner.</summary>
internal sealed class ComponentLifecycle
{
    public bool IsCreated;
    public bool IsStarted;
    public bool IsStartPending;
    public bool IsEnabledState;
    public bool IsDestroyed;
    public readonly int[] Slots = [-1, -1, -1];
}
