namespace NineMonths.Engine.Scheduling;

/// <summary>Work that finishes some frames later, such as a scene load; routines can wait for it.</summary>
public abstract class BackgroundOperation
{
    /// <summary>True once the work has finished.</summary>
    public abstract bool IsDone { get; }

    /// <summary>How far the work has come, from 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1f : 0f;
}
