using NineMonths.Engine.Core;

namespace NineMonths.Engine.Scheduling;

/// <summary>A resumable routine of a component: a sequence of steps with waits between them.</summary>
public sealed class Routine : BackgroundOperation
{
    internal Routine(Component owner, IEnumerator<Wait?> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    /// <summary>The component that runs the routine.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or been stopped.</summary>
    public bool IsFinished { get; internal set; }

    /// <inheritdoc />
    public override bool IsDone => IsFinished;

    internal IEnumerator<Wait?> Steps { get; }

    internal Wait? CurrentWait { get; set; }

    internal WaitStart WaitStart { get; set; }

    internal long WaitFrame { get; set; }
}
