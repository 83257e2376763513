namespace NineMonths.Engine.Core;

/// <summary>The order of one frame.</summary>
public sealed partial class World
{
    /// <summary>
    /// Steps one frame of <paramref name="realSeconds"/>: starts, physics steps, frame calls, systems, delayed calls,
    /// routines, after-frame calls, due destroys, scene activation and the store's write, in that order.
    /// </summary>
    public void Step(double realSeconds)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var physicsSteps = Time.BeginFrame(realSeconds);
        Lifecycle.RunStarts();
        for (var i = 0; i < physicsSteps; i++)
        {
            Lifecycle.RunPhysicsStep();
            foreach (var system in _systems)
            {
                system.OnPhysicsStep();
            }
        }
        Lifecycle.RunFrame();
        foreach (var system in _systems)
        {
            system.OnFrame();
        }
        DelayedCalls.RunDue();
        Routines.ResumeDue();
        foreach (var system in _systems)
        {
            system.OnBeforeAfterFrame();
        }
        Lifecycle.RunAfterFrame();
        foreach (var system in _systems)
        {
            system.OnEndOfFrame();
        }
        RunDueDestroys();
        Scenes.ProcessLoads();
        Store.CommitChanges();
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="realSecondsEach"/>.</summary>
    public void StepFrames(int frames, double realSecondsEach = 1.0 / 60)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(realSecondsEach);
        }
    }

    /// <summary>Steps frames of <paramref name="realSecondsEach"/> until at least <paramref name="realSeconds"/> of real time have passed.</summary>
    public void StepFor(double realSeconds, double realSecondsEach = 1.0 / 60)
    {
        var end = Time.RealSeconds + realSeconds - 1e-9;
        while (Time.RealSeconds < end)
        {
            Step(realSecondsEach);
        }
    }

    private void RunDueDestroys()
    {
        if (_scheduledDestroys.Count == 0)
        {
            return;
        }
        for (var i = 0; i < _scheduledDestroys.Count; i++)
        {
            var (target, due) = _scheduledDestroys[i];
            if (due <= Time.Seconds + 1e-9)
            {
                _scheduledDestroys.RemoveAt(i--);
                target.Destroy();
            }
        }
    }
}
