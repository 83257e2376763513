using NineMonths.Engine.Core;

namespace NineMonths.Game.VehicleController;

/// <summary>
/// The vehicle controller's settings shared by every car and scene of the run: steer by accelerometer (tilt), steer by
/// on-screen wheel, or with both off the arrow buttons. Reach them with <c>world.GetSystem&lt;SteeringSettings&gt;()</c>;
/// they are not saved.
/// </summary>
public sealed class SteeringSettings : WorldSystem
{
    private bool _steerByAccelerometer;
    private bool _steerByWheel;

    /// <summary>Raised after either switch changed, so on-screen controls can show the right buttons.</summary>
    public event Action? Changed;

    /// <summary>True to steer by tilting (on the desktop: the pointer's place across the screen or the left stick).</summary>
    public bool SteerByAccelerometer
    {
        get => _steerByAccelerometer;
        set => Set(ref _steerByAccelerometer, value);
    }

    /// <summary>True to steer with the on-screen steering wheel.</summary>
    public bool SteerByWheel
    {
        get => _steerByWheel;
        set => Set(ref _steerByWheel, value);
    }

    /// <summary>The steering the two switches choose; tilt wins when both are on.</summary>
    public SteeringMode Mode => SteerByAccelerometer ? SteeringMode.Tilt : SteerByWheel ? SteeringMode.Wheel : SteeringMode.Arrows;

    private void Set(ref bool field, bool value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        Changed?.Invoke();
    }
}
