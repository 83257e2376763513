using System.Numerics;

namespace NineMonths.Game.VehicleController;

/// <summary>
/// Drives the car to a point through its normal stick input, as a play script's walk-to does while driving: steers
/// toward it, slows near it and stops there; held up by a wall, it backs off with the wheel turned the other way.
/// </summary>
public sealed class DriveGuide
{
    private float _stuckFor;
    private float _backingFor;

    /// <summary>How near counts as there, in metres over the ground.</summary>
    public float ArriveDistance { get; set; } = 3f;

    /// <summary>The stick (x steering, y gas or brake) that takes the car on toward <paramref name="target"/>; zero and true once it is there.</summary>
    public (Vector2 Stick, bool Arrived) Toward(ArcadeCar car, Vector3 target, float seconds)
    {
        var to = (target - car.Owner.Position) with { Y = 0 };
        var distance = to.Length();
        if (distance <= ArriveDistance)
        {
            return (new Vector2(0, car.Speed > 0.3f ? -1 : car.Speed < -0.3f ? 1 : 0), Math.Abs(car.Speed) <= 0.3f);
        }
        var forward = car.Owner.Forward;
        var turn = Delta(MathF.Atan2(forward.X, forward.Z), MathF.Atan2(to.X, to.Z)) * 180f / MathF.PI;
        var steer = Math.Clamp(turn / 35f, -1f, 1f);
        _stuckFor = Math.Abs(car.Speed) < 0.5f ? _stuckFor + seconds : 0;
        if (_stuckFor > 1f && _backingFor <= 0)
        {
            _backingFor = 1.5f;
        }
        if (_backingFor > 0)
        {
            _backingFor -= seconds;
            return (new Vector2(-steer, -1), false);
        }
        var slowDown = distance < 12f && car.Speed > distance * 0.6f;
        return (new Vector2(steer, slowDown ? -0.5f : Math.Abs(turn) > 60 ? 0.5f : 1f), false);
    }

    private static float Delta(float from, float to)
    {
        var delta = (to - from) % MathF.Tau;
        return delta > MathF.PI ? delta - MathF.Tau : delta < -MathF.PI ? delta + MathF.Tau : delta;
    }
}
