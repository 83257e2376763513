/*
 * Drives routines by stepping their enumerators: Start takes the first step at once, and ResumeDue
 * takes a later one when the yielded wait is over. Stopping only marks a routine as finished.
 * ResumeDue removes and disposes marked routines after its loop, so positions in the list hold
 * while steps start or stop other routines.
 */
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Scheduling;

/// <summary>Resumes the world's routines once per frame, in the order they were started.</summary>
internal sealed class RoutineRunner(World world)
{
    private readonly List<Routine> _routines = [];
    private bool _hasFinished;

    public Routine Start(Component owner, IEnumerator<Wait?> steps)
    {
        var routine = new Routine(owner, steps);
        // Added before its first step runs, so a StopAll made inside that step finds it too.
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (!routine.IsFinished)
        {
            routine.IsFinished = true;
            _hasFinished = true;
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                Stop(routine);
            }
        }
    }

    public void StopAllOn(SceneObject sceneObject)
    {
        foreach (var routine in _routines)
        {
            if (!routine.IsFinished && routine.Owner.Owner == sceneObject)
            {
                Stop(routine);
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over; each wait lasts at least until the next frame.</summary>
    public void ResumeDue()
    {
        // Routines started during this pass land beyond this count; Start has already taken their
        // first step.
        var count = _routines.Count;
        var frame = world.Time.FrameCount;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsFinished || routine.WaitFrame >= frame)
            {
                continue;
            }
            var wait = routine.CurrentWait;
            if (wait is null || wait.IsOver(routine.WaitStart, world.Time))
            {
                Advance(routine);
            }
        }
        RemoveFinished();
    }

    private void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Steps.MoveNext();
        }
        catch (Exception exception)
        {
            // A routine that throws is reported and ended, and the pass goes on with the others.
            world.ReportComponentError(routine.Owner, exception);
            more = false;
        }
        if (!more)
        {
            Stop(routine);
            return;
        }
        routine.CurrentWait = routine.Steps.Current;
        routine.WaitStart = new WaitStart(world.Time.Seconds, world.Time.RealSeconds);
        routine.WaitFrame = world.Time.FrameCount;
    }

    private void RemoveFinished()
    {
        if (!_hasFinished)
        {
            return;
        }
        // Cleared before the loop, because disposing can run a routine's finally blocks, and a
        // Stop made there must set it again for the next pass.
        _hasFinished = false;
        // Walking backwards keeps RemoveAt from shifting entries not yet visited.
        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            var routine = _routines[i];
            if (routine.IsFinished)
            {
                _routines.RemoveAt(i);
                routine.Steps.Dispose();
            }
        }
    }
}
