/*
 * Runs named component methods later, once or at an interval, through reflection. Schedule
 * resolves the name at once and adds a DelayedCall to a list; Cancel only marks calls in it.
 * RunDue copies what is due to a second list, sorts and runs that, and then removes the marked
 * calls. Because of the copy, an invoked method can schedule or cancel calls without changing a
 * list that is being enumerated.
 */
using System.Collections.Concurrent;
using System.Reflection;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Scheduling;

/// <summary>
/// Delayed calls by operation name: each names a parameterless operation of its component and runs once after a delay
/// of scaled time, or repeatedly at an interval, until cancelled. A call never runs in the frame that scheduled it.
/// </summary>
internal sealed class DelayedCallScheduler(World world)
{
    /// <summary>
    /// Failed lookups are cached too, as null, so a repeated request for the same type and name
    /// skips the reflection search.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Operations = new();

    private readonly List<DelayedCall> _calls = [];
    private readonly List<DelayedCall> _due = [];
    private long _nextSequence;

    public void Schedule(Component component, string operationName, double delaySeconds, double? intervalSeconds)
    {
        if (double.IsNaN(delaySeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(delaySeconds), "A delay must be a number.");
        }
        var method = FindOperation(component.GetType(), operationName)
            ?? throw new ArgumentException($"{component.GetType().Name} has no parameterless operation named '{operationName}'.", nameof(operationName));
        // A negative delay counts as 0, and even then RunDue leaves the call for a later frame
        // than this one.
        _calls.Add(new DelayedCall(component, operationName, method, world.Time.Seconds + Math.Max(0, delaySeconds), intervalSeconds, world.Time.FrameCount, _nextSequence++));
    }

    public void Cancel(Component component, string? operationName)
    {
        foreach (var call in _calls)
        {
            if (call.Component == component && (operationName is null || call.OperationName == operationName))
            {
                call.IsCancelled = true;
            }
        }
    }

    public bool IsPending(Component component, string operationName)
    {
        foreach (var call in _calls)
        {
            if (!call.IsCancelled && call.Component == component && call.OperationName == operationName)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Runs the calls that have fallen due, earliest first; a repeating call runs at most once a frame.</summary>
    public void RunDue()
    {
        var now = world.Time.Seconds;
        var frame = world.Time.FrameCount;
        foreach (var call in _calls)
        {
            // The 1e-9 seconds of slack keep a rounding error in the times from holding a call
            // back for another frame.
            if (!call.IsCancelled && call.ScheduledFrame < frame && call.DueSeconds <= now + 1e-9)
            {
                _due.Add(call);
            }
        }
        if (_due.Count > 1)
        {
            _due.Sort(DelayedCall.ByDueTime);
        }
        foreach (var call in _due)
        {
            Run(call);
        }
        _due.Clear();
        _calls.RemoveAll(static call => call.IsCancelled);
    }

    private void Run(DelayedCall call)
    {
        // A call that ran earlier in this pass may have cancelled this one.
        if (call.IsCancelled)
        {
            return;
        }
        if (call.IntervalSeconds is { } interval)
        {
            // Counted from the last due time, not from now, so late frames cause no drift: due at
            // 1.0 with interval 0.5 but run at 1.7, it is next due at 1.5 and catches up by one
            // run a frame.
            call.DueSeconds += interval;
        }
        else
        {
            // Marked before the method runs, so IsPending is already false inside it unless the
            // method schedules itself again.
            call.IsCancelled = true;
        }
        try
        {
            call.Method.Invoke(call.Component, null);
        }
        catch (TargetInvocationException exception)
        {
            world.ReportComponentError(call.Component, exception.InnerException ?? exception);
        }
    }

    /// <summary>
    /// Climbs from the concrete type one level at a time, because GetMethod on a derived type does
    /// not return private methods of its base classes; the most derived match wins.
    /// </summary>
    private static MethodInfo? FindOperation(Type type, string name) =>
        Operations.GetOrAdd((type, name), static key =>
        {
            for (var current = key.Item1; current is not null; current = current.BaseType)
            {
                var method = current.GetMethod(
                    key.Item2,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    Type.EmptyTypes);
                if (method is not null)
                {
                    return method;
                }
            }
            return null;
        });

    private sealed class DelayedCall(Component component, string operationName, MethodInfo method, double dueSeconds, double? intervalSeconds, long scheduledFrame, long sequence)
    {
        /// <summary>
        /// List.Sort is not stable, so equal due times fall back to the order of scheduling.
        /// </summary>
        public static readonly Comparison<DelayedCall> ByDueTime = static (a, b) =>
            a.DueSeconds != b.DueSeconds ? a.DueSeconds.CompareTo(b.DueSeconds) : a.Sequence.CompareTo(b.Sequence);

        public Component Component { get; } = component;
        public string OperationName { get; } = operationName;
        public MethodInfo Method { get; } = method;
        public double DueSeconds { get; set; } = dueSeconds;
        public double? IntervalSeconds { get; } = intervalSeconds;
        public long ScheduledFrame { get; } = scheduledFrame;
        public long Sequence { get; } = sequence;
        public bool IsCancelled { get; set; }
    }
}
