namespace NineMonths.Engine.Animation;

/// <summary>The kinds of value a motion graph's parameters hold.</summary>
public enum ParameterKind
{
    /// <summary>A yes/no switch.</summary>
    Bool,

    /// <summary>A number such as a speed.</summary>
    Float,

    /// <summary>A whole number.</summary>
    Int,

    /// <summary>A one-shot signal that stays set until one transition uses it.</summary>
    Trigger,
}
