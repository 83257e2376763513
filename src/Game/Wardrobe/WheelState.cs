namespace NineMonths.Game.Wardrobe;

/// <summary>The prize wheel's state within one visit of its panel.</summary>
public enum WheelState
{
    Idle,
    Spinning,
    PrizeShown,
}
