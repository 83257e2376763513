using System.Collections.Concurrent;
using System.Reflection;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Animation;

/// <summary>Playback: states, transitions, cross-fades, events.</summary>
public sealed partial class MotionPlayer
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> EventOperations = new();

    private readonly Pose _pose = new();
    private readonly Pose _fadingPose = new();
    private readonly Pose _scratch = new();
    private MotionState? _state;
    private double _phase;
    private bool _justEntered;
    private MotionState? _fadingState;
    private double _fadingPhase;
    private double _blendElapsed;
    private double _blendSeconds;

    /// <summary>The name of the state being played, or null without a graph.</summary>
    public string? StateName => _state?.Name;

    /// <summary>How far the current state has played, in passes of its clip (1.5 = half way through the second pass).</summary>
    public double StatePhase => _phase;

    /// <summary>True while cross-fading from the previous state.</summary>
    public bool IsInTransition => _fadingState is not null;

    /// <summary>Enters a state of the graph now, cross-fading over <paramref name="blendSeconds"/> (0 cuts at once).</summary>
    public void EnterState(string state, double blendSeconds = 0)
    {
        var graph = _graph ?? throw new InvalidOperationException($"The player on '{Owner.Name}' has no graph; set Graph first.");
        Enter(graph.State(state), blendSeconds);
    }

    /// <summary>Takes a transition if one is ready, advances the playing time by <paramref name="seconds"/>, raises events and poses the targets.</summary>
    internal void Animate(double seconds)
    {
        if (_graph is null || _state is null)
        {
            return;
        }
        TakeReadyTransition(_graph);
        AdvanceCurrent(seconds);
        AdvanceFading(seconds);
        _state.Sample(Parameters, _phase, _pose, _scratch);
        if (_fadingState is null)
        {
            ApplyPose(_pose);
            return;
        }
        _fadingState.Sample(Parameters, _fadingPhase, _fadingPose, _scratch);
        _fadingPose.BlendToward(_pose, (float)Math.Clamp(_blendElapsed / _blendSeconds, 0, 1));
        ApplyPose(_fadingPose);
    }

    // Loops by index here and in the transitions: this runs for every player every frame and must not allocate.
    private void TakeReadyTransition(MotionGraph graph)
    {
        var fromAny = graph.FromAnyState;
        for (var i = 0; i < fromAny.Count; i++)
        {
            if (fromAny[i].To != _state!.Name && fromAny[i].IsReady(Parameters, _phase))
            {
                Take(graph, fromAny[i]);
                return;
            }
        }
        var own = graph.TransitionsFrom(_state!.Name);
        for (var i = 0; i < own.Count; i++)
        {
            if (own[i].IsReady(Parameters, _phase))
            {
                Take(graph, own[i]);
                return;
            }
        }
    }

    private void Take(MotionGraph graph, MotionTransition transition)
    {
        transition.ConsumeTriggers(Parameters);
        Enter(graph.State(transition.To), transition.BlendSeconds);
    }

    private void Enter(MotionState state, double blendSeconds)
    {
        if (blendSeconds > 0 && _state is not null)
        {
            _fadingState = _state;
            _fadingPhase = _phase;
            _blendElapsed = 0;
            _blendSeconds = blendSeconds;
        }
        else
        {
            _fadingState = null;
        }
        _state = state;
        _phase = 0;
        _justEntered = true;
    }

    private void EnterAtOnce(MotionState? state)
    {
        _fadingState = null;
        _state = state;
        _phase = 0;
        _justEntered = state is not null;
    }

    private void AdvanceCurrent(double seconds)
    {
        var lead = _state!.LeadClip(Parameters);
        var before = _justEntered ? double.NegativeInfinity : _phase * lead.LengthSeconds;
        _justEntered = false;
        _phase += seconds * _state.Rate(Parameters) * Speed / lead.LengthSeconds;
        RaiseEventsBetween(lead, before, _phase * lead.LengthSeconds);
    }

    private void AdvanceFading(double seconds)
    {
        if (_fadingState is null)
        {
            return;
        }
        _fadingPhase += seconds * _fadingState.Rate(Parameters) * Speed / _fadingState.LeadClip(Parameters).LengthSeconds;
        _blendElapsed += seconds;
        if (_blendElapsed >= _blendSeconds)
        {
            _fadingState = null;
        }
    }

    private void RaiseEventsBetween(PoseClip clip, double before, double after)
    {
        if (clip.Events.Count == 0 || after <= before)
        {
            return;
        }
        for (var e = 0; e < clip.Events.Count; e++)
        {
            var passes = PassesThrough(clip, clip.Events[e].Seconds, before, after);
            for (var i = 0; i < passes; i++)
            {
                Raise(clip.Events[e]);
            }
        }
    }

    /// <summary>How many times playing from <paramref name="before"/> to <paramref name="after"/> passes a point of the clip.</summary>
    private static int PassesThrough(PoseClip clip, double point, double before, double after)
    {
        // Summed frame times fall a hair short of a point they should reach, as the exit of a transition at the
        // clip's end does not, so a point counts as passed within a small tolerance.
        const double tolerance = 1e-9;
        if (!clip.Loops)
        {
            return before + tolerance < point && point <= after + tolerance ? 1 : 0;
        }
        var length = clip.LengthSeconds;
        var first = double.IsNegativeInfinity(before) ? -1 : Math.Floor((before - point + tolerance) / length);
        var last = Math.Floor((after - point + tolerance) / length);
        // A long frame may pass a looping point several times; a handful is plenty and keeps a stalled frame cheap.
        return (int)Math.Clamp(last - first, 0, 8);
    }

    private void Raise(ClipEvent clipEvent)
    {
        EventReached?.Invoke(this, clipEvent);
        using var components = new PooledComponents(Owner.Components);
        for (var i = 0; i < components.Count; i++)
        {
            CallEventOn(components[i], clipEvent);
        }
    }

    private void CallEventOn(Component component, ClipEvent clipEvent)
    {
        if (ReferenceEquals(component, this) || component.IsDestroyed)
        {
            return;
        }
        var operation = EventOperations.GetOrAdd((component.GetType(), clipEvent.Name), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        try
        {
            operation?.Invoke(component, null);
        }
        catch (TargetInvocationException exception)
        {
            World.ReportComponentError(component, exception.InnerException ?? exception);
        }
    }
}
