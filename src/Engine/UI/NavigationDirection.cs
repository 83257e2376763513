namespace NineMonths.Engine.UI;

/// <summary>A move of the keyboard or gamepad focus between interface controls.</summary>
public enum NavigationDirection
{
    /// <summary>Towards the top of the screen.</summary>
    Up,

    /// <summary>Towards the bottom of the screen.</summary>
    Down,

    /// <summary>Towards the left.</summary>
    Left,

    /// <summary>Towards the right.</summary>
    Right,
}
