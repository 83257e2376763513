namespace NineMonths.Engine.Animation;

/// <summary>
/// A replaceable controller: named states with their clips, the transitions between them and the parameters they
/// read. A graph is a definition and can be given to many players; each player keeps its own playing state.
/// Build one with <see cref="MotionGraphBuilder"/>.
/// </summary>
public sealed class MotionGraph
{
    private readonly Dictionary<string, MotionState> _states;
    private readonly Dictionary<string, MotionTransition[]> _transitionsFrom;

    internal MotionGraph(string name, IReadOnlyList<MotionState> states, string startState, IReadOnlyList<MotionTransition> transitions, IReadOnlyList<ParameterDefinition> parameters)
    {
        Name = name;
        _states = states.ToDictionary(state => state.Name, StringComparer.Ordinal);
        StartState = _states[startState];
        Transitions = transitions;
        Parameters = parameters;
        FromAnyState = transitions.Where(transition => transition.From is null).ToArray();
        _transitionsFrom = transitions
            .Where(transition => transition.From is not null)
            .GroupBy(transition => transition.From!, StringComparer.Ordinal)
            .ToDictionary(group => group.Key, group => group.ToArray(), StringComparer.Ordinal);
    }

    /// <summary>The graph's name, for messages.</summary>
    public string Name { get; }

    /// <summary>The state a player enters when it is given this graph.</summary>
    public MotionState StartState { get; }

    /// <summary>The states by name.</summary>
    public IReadOnlyDictionary<string, MotionState> States => _states;

    /// <summary>Every transition, in the order they were added.</summary>
    public IReadOnlyList<MotionTransition> Transitions { get; }

    /// <summary>The parameters the graph declares, with their starting values.</summary>
    public IReadOnlyList<ParameterDefinition> Parameters { get; }

    /// <summary>The transitions that may leave any state; they are tried before the current state's own.</summary>
    internal IReadOnlyList<MotionTransition> FromAnyState { get; }

    /// <summary>The transitions that leave the named state.</summary>
    internal IReadOnlyList<MotionTransition> TransitionsFrom(string state) =>
        _transitionsFrom.TryGetValue(state, out var transitions) ? transitions : [];

    /// <summary>The named state; throws with the names it has when there is none.</summary>
    public MotionState State(string name) =>
        _states.TryGetValue(name, out var state)
            ? state
            : throw new KeyNotFoundException($"The graph '{Name}' has no state '{name}'; it has {string.Join(", ", _states.Keys)}.");
}
