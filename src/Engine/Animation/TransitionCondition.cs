namespace NineMonths.Engine.Animation;

/// <summary>One condition of a transition: a test of one parameter.</summary>
public sealed record TransitionCondition(string Parameter, ConditionTest Test, float Threshold = 0)
{
    /// <summary>The kind of parameter the test reads.</summary>
    public ParameterKind Kind => Test switch
    {
        ConditionTest.IsTrue or ConditionTest.IsFalse => ParameterKind.Bool,
        ConditionTest.Fired => ParameterKind.Trigger,
        ConditionTest.EqualTo or ConditionTest.NotEqualTo => ParameterKind.Int,
        _ => ParameterKind.Float,
    };

    /// <summary>True when the parameters meet the condition now.</summary>
    public bool IsMet(MotionParameters parameters) => Test switch
    {
        ConditionTest.IsTrue => parameters.Bool(Parameter),
        ConditionTest.IsFalse => !parameters.Bool(Parameter),
        ConditionTest.Fired => parameters.IsFired(Parameter),
        ConditionTest.EqualTo => parameters.Int(Parameter) == (int)Threshold,
        ConditionTest.NotEqualTo => parameters.Int(Parameter) != (int)Threshold,
        ConditionTest.Above => parameters.Float(Parameter) > Threshold,
        _ => parameters.Float(Parameter) < Threshold,
    };
}
