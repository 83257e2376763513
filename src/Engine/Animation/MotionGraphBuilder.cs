namespace NineMonths.Engine.Animation;

/// <summary>
/// Builds a <see cref="MotionGraph"/>: declare parameters, add states (the first is the start state unless
/// <see cref="StartIn"/> says otherwise) and transitions, then <see cref="Build"/>. Parameters used by conditions
/// but not declared are declared with the kind the condition reads and a starting value of 0.
/// </summary>
public sealed class MotionGraphBuilder(string name)
{
    private readonly List<MotionState> _states = [];
    private readonly List<MotionTransition> _transitions = [];
    private readonly List<ParameterDefinition> _parameters = [];
    private string? _startState;

    /// <summary>Declares a bool parameter.</summary>
    public MotionGraphBuilder Bool(string parameter, bool initial = false) => Declare(parameter, ParameterKind.Bool, initial ? 1 : 0);

    /// <summary>Declares a float parameter.</summary>
    public MotionGraphBuilder Float(string parameter, float initial = 0) => Declare(parameter, ParameterKind.Float, initial);

    /// <summary>Declares an int parameter.</summary>
    public MotionGraphBuilder Int(string parameter, int initial = 0) => Declare(parameter, ParameterKind.Int, initial);

    /// <summary>Declares a trigger.</summary>
    public MotionGraphBuilder Trigger(string parameter) => Declare(parameter, ParameterKind.Trigger, 0);

    /// <summary>Adds a state that plays one clip, optionally at a speed scaled by a float parameter.</summary>
    public MotionGraphBuilder State(string state, PoseClip clip, float speed = 1, string? speedParameter = null) =>
        AddState(new MotionState(state, [new BlendPoint(0, clip)], null, speed, speedParameter));

    /// <summary>Adds a state that blends clips by a float parameter, playing them in step.</summary>
    public MotionGraphBuilder BlendState(string state, string blendParameter, params BlendPoint[] points)
    {
        Declare(blendParameter, ParameterKind.Float, 0, allowRepeat: true);
        return AddState(new MotionState(state, points, blendParameter, 1, null));
    }

    /// <summary>Makes the named state the start state.</summary>
    public MotionGraphBuilder StartIn(string state)
    {
        _startState = state;
        return this;
    }

    /// <summary>Adds a transition from one state to another.</summary>
    public MotionGraphBuilder Transition(string from, string to, Action<TransitionBuilder>? configure = null) =>
        AddTransition(from, to, configure);

    /// <summary>Adds a transition from any state other than its target.</summary>
    public MotionGraphBuilder TransitionFromAny(string to, Action<TransitionBuilder>? configure = null) =>
        AddTransition(null, to, configure);

    /// <summary>Checks the graph and builds it; throws naming the first state or parameter that is wrong.</summary>
    public MotionGraph Build()
    {
        if (_states.Count == 0)
        {
            throw new InvalidOperationException($"The graph '{name}' has no states; add one with State().");
        }
        var start = _startState ?? _states[0].Name;
        RequireState(start);
        foreach (var transition in _transitions)
        {
            if (transition.From is not null)
            {
                RequireState(transition.From);
            }
            RequireState(transition.To);
        }
        return new MotionGraph(name, _states.ToArray(), start, _transitions.ToArray(), _parameters.ToArray());
    }

    private MotionGraphBuilder AddState(MotionState state)
    {
        if (_states.Any(existing => existing.Name == state.Name))
        {
            throw new InvalidOperationException($"The graph '{name}' already has a state '{state.Name}'.");
        }
        if (state.SpeedParameter is not null)
        {
            Declare(state.SpeedParameter, ParameterKind.Float, 0, allowRepeat: true);
        }
        _states.Add(state);
        return this;
    }

    private MotionGraphBuilder AddTransition(string? from, string to, Action<TransitionBuilder>? configure)
    {
        var builder = new TransitionBuilder();
        configure?.Invoke(builder);
        foreach (var condition in builder.Conditions)
        {
            DeclareForCondition(condition);
        }
        foreach (var trigger in builder.ClearedTriggers)
        {
            Declare(trigger, ParameterKind.Trigger, 0, allowRepeat: true);
        }
        _transitions.Add(new MotionTransition(from, to, builder.Conditions.ToArray(), builder.ExitPhase, builder.BlendSeconds, builder.ClearedTriggers.ToArray()));
        return this;
    }

    private void DeclareForCondition(TransitionCondition condition)
    {
        var existing = _parameters.FirstOrDefault(parameter => parameter.Name == condition.Parameter);
        var numeric = condition.Test is ConditionTest.Above or ConditionTest.Below;
        if (existing is not null && numeric && existing.Kind is ParameterKind.Int or ParameterKind.Float)
        {
            return;
        }
        Declare(condition.Parameter, condition.Kind, 0, allowRepeat: true);
    }

    private MotionGraphBuilder Declare(string parameter, ParameterKind kind, float initial, bool allowRepeat = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        var index = _parameters.FindIndex(existing => existing.Name == parameter);
        if (index < 0)
        {
            _parameters.Add(new ParameterDefinition(parameter, kind, initial));
            return this;
        }
        if (_parameters[index].Kind != kind)
        {
            throw new InvalidOperationException($"The graph '{name}' uses '{parameter}' as a {_parameters[index].Kind} and as a {kind}.");
        }
        if (!allowRepeat)
        {
            _parameters[index] = new ParameterDefinition(parameter, kind, initial);
        }
        return this;
    }

    private void RequireState(string state)
    {
        if (_states.All(existing => existing.Name != state))
        {
            throw new InvalidOperationException($"The graph '{name}' has no state '{state}'; add it with State() first.");
        }
    }
}
