namespace NineMonths.Game.VehicleController;

/// <summary>How the player steers the car on screen; the keyboard and the gamepad always work as well.</summary>
public enum SteeringMode
{
    /// <summary>Left and right arrow buttons.</summary>
    Arrows,

    /// <summary>An on-screen steering wheel dragged with the pointer.</summary>
    Wheel,

    /// <summary>Tilting: on the desktop the pointer's place across the screen, or the left stick.</summary>
    Tilt,
}
