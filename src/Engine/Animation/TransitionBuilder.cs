namespace NineMonths.Engine.Animation;

/// <summary>Collects the conditions, exit point and blend time of one transition.</summary>
public sealed class TransitionBuilder
{
    private readonly List<TransitionCondition> _conditions = [];
    private readonly List<string> _clears = [];

    internal TransitionBuilder() { }

    internal IReadOnlyList<TransitionCondition> Conditions => _conditions;

    internal IReadOnlyList<string> ClearedTriggers => _clears;

    internal double? ExitPhase { get; private set; }

    internal double BlendSeconds { get; private set; } = 0.2;

    /// <summary>Waits for a bool to be set.</summary>
    public TransitionBuilder IsTrue(string parameter) => Add(parameter, ConditionTest.IsTrue);

    /// <summary>Waits for a bool to be clear.</summary>
    public TransitionBuilder IsFalse(string parameter) => Add(parameter, ConditionTest.IsFalse);

    /// <summary>Waits for a trigger; taking the transition uses it up.</summary>
    public TransitionBuilder Fired(string trigger) => Add(trigger, ConditionTest.Fired);

    /// <summary>Waits for a float or int to be above a value.</summary>
    public TransitionBuilder Above(string parameter, float value) => Add(parameter, ConditionTest.Above, value);

    /// <summary>Waits for a float or int to be below a value.</summary>
    public TransitionBuilder Below(string parameter, float value) => Add(parameter, ConditionTest.Below, value);

    /// <summary>Waits for an int to equal a value.</summary>
    public TransitionBuilder EqualTo(string parameter, int value) => Add(parameter, ConditionTest.EqualTo, value);

    /// <summary>Waits for an int to differ from a value.</summary>
    public TransitionBuilder NotEqualTo(string parameter, int value) => Add(parameter, ConditionTest.NotEqualTo, value);

    /// <summary>Waits until the state has played <paramref name="passes"/> passes of its clip (1 = the end of the first).</summary>
    public TransitionBuilder AfterPasses(double passes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(passes);
        ExitPhase = passes;
        return this;
    }

    /// <summary>Waits until the state's clip has played to its end once.</summary>
    public TransitionBuilder AtEnd() => AfterPasses(1);

    /// <summary>Also clears <paramref name="trigger"/> when the transition is taken, so a signal fired earlier cannot undo it.</summary>
    public TransitionBuilder Clears(string trigger)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        _clears.Add(trigger);
        return this;
    }

    /// <summary>Sets how long the cross-fade lasts (0.2 s unless set; 0 cuts at once).</summary>
    public TransitionBuilder Blend(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        BlendSeconds = seconds;
        return this;
    }

    private TransitionBuilder Add(string parameter, ConditionTest test, float threshold = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        _conditions.Add(new TransitionCondition(parameter, test, threshold));
        return this;
    }
}
