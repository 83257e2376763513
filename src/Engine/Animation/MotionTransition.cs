namespace NineMonths.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another, taken when all its conditions hold and, when it has an exit
/// point, once the state has played that far; the pose cross-fades over the blend time.
/// </summary>
public sealed class MotionTransition
{
    internal MotionTransition(string? from, string to, IReadOnlyList<TransitionCondition> conditions, double? exitPhase, double blendSeconds, IReadOnlyList<string> clears)
    {
        ClearedTriggers = clears;
        From = from;
        To = to;
        Conditions = conditions;
        ExitPhase = exitPhase;
        BlendSeconds = blendSeconds;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public string? From { get; }

    /// <summary>The state it enters.</summary>
    public string To { get; }

    /// <summary>The conditions that must all hold.</summary>
    public IReadOnlyList<TransitionCondition> Conditions { get; }

    /// <summary>How far into the state (in passes of its clip, 1 = the end of the first pass) it may be taken, or null for at once.</summary>
    public double? ExitPhase { get; }

    /// <summary>Triggers cleared when the transition is taken, besides those it waited for.</summary>
    public IReadOnlyList<string> ClearedTriggers { get; }

    /// <summary>How long the cross-fade to the new state lasts.</summary>
    public double BlendSeconds { get; }

    /// <summary>True when the transition may be taken now from a state that has played <paramref name="phase"/> passes.</summary>
    internal bool IsReady(MotionParameters parameters, double phase)
    {
        if (ExitPhase is { } exit && phase < exit - 1e-9)
        {
            return false;
        }
        for (var i = 0; i < Conditions.Count; i++)
        {
            if (!Conditions[i].IsMet(parameters))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Uses up the triggers this transition waited for and clears those it names.</summary>
    internal void ConsumeTriggers(MotionParameters parameters)
    {
        foreach (var trigger in ClearedTriggers)
        {
            parameters.Consume(trigger);
        }
        foreach (var condition in Conditions)
        {
            if (condition.Test == ConditionTest.Fired)
            {
                parameters.Consume(condition.Parameter);
            }
        }
    }
}
