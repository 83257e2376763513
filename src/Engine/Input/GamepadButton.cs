namespace NineMonths.Engine.Input;

/// <summary>A gamepad button, by its place on the pad.</summary>
public enum GamepadButton
{
    /// <summary>The lower face button.</summary>
    South,

    /// <summary>The right face button.</summary>
    East,

    /// <summary>The left face button.</summary>
    West,

    /// <summary>The upper face button.</summary>
    North,

    /// <summary>The left shoulder button.</summary>
    LeftShoulder,

    /// <summary>The right shoulder button.</summary>
    RightShoulder,

    /// <summary>The small left middle button (back or select).</summary>
    Back,

    /// <summary>The small right middle button (start or menu).</summary>
    Start,

    /// <summary>Pressing the left stick.</summary>
    LeftStick,

    /// <summary>Pressing the right stick.</summary>
    RightStick,

    /// <summary>The pad's up direction.</summary>
    DPadUp,

    /// <summary>The pad's down direction.</summary>
    DPadDown,

    /// <summary>The pad's left direction.</summary>
    DPadLeft,

    /// <summary>The pad's right direction.</summary>
    DPadRight,
}
