namespace NineMonths.Engine.Animation;

/// <summary>Which hand a goal of the hand-pose pass is for.</summary>
public enum HandSide
{
    /// <summary>The character's left hand.</summary>
    Left,

    /// <summary>The character's right hand.</summary>
    Right,
}
