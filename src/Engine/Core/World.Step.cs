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
            for (var s = 0; s < _systems.Count; s++)
            {
                _systems[s].OnPhysicsStep();
            }
        }
        Lifecycle.RunFrame();
        // By index: a system's hook may add the first of another system, which then joins this frame.
        for (var s = 0; s < _systems.Count; s++)
        {
            _systems[s].OnFrame();
        }
        DelayedCalls.RunDue();
        Routines.ResumeDue();
        for (var s = 0; s < _systems.Count; s++)
        {
            _systems[s].OnBeforeAfterFrame();
        }
        Lifecycle.RunAfterFrame();
        for (var s = 0; s < _systems.Count; s++)
        {
            _systems[s].OnEndOfFrame();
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
