namespace NineMonths.Engine.Animation;

/// <summary>What a transition's condition asks of its parameter.</summary>
public enum ConditionTest
{
    /// <summary>The bool is set.</summary>
    IsTrue,

    /// <summary>The bool is not set.</summary>
    IsFalse,

    /// <summary>The float or int is above the threshold.</summary>
    Above,

    /// <summary>The float or int is below the threshold.</summary>
    Below,

    /// <summary>The int equals the threshold.</summary>
    EqualTo,

    /// <summary>The int differs from the threshold.</summary>
    NotEqualTo,

    /// <summary>The trigger is fired; taking the transition uses it up.</summary>
    Fired,
}
