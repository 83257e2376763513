using System.Numerics;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Game.VehicleController;

/// <summary>
/// Arcade driving for the player's car: gas, brake and reverse, steering that eases with speed and a grip that lets
/// the car drift only a little; it moves through the collide-and-slide mover on its object and climbs kerbs up to the
/// mover's step height. A wall or post hit head-on stops it; at a slant it keeps the speed it slid with and swings to
/// run along what it touches, so held gas carries it on instead of grinding to a crawl. The car drives while its body is not kinematic; it then carries the tag
/// "Player" and its engine sound plays, and it goes back to its parked tag when frozen.
/// </summary>
public sealed class ArcadeCar : Component
{
    private readonly List<(SceneObject Wheel, Quaternion Resting, bool Front)> _wheels = [];
    private float _roll;
    private float _verticalSpeed;
    private bool _wasGrounded;
    private bool? _wasDriven;

    /// <summary>The driver's input; the one on the car's object when unset.</summary>
    public VehicleInput? Input { get; set; }

    /// <summary>The looping engine sound started while the car is driven and stopped when it is parked.</summary>
    public SoundSource? EngineSound { get; set; }

    /// <summary>The tag the car carries while it is driven.</summary>
    public string DrivingTag { get; set; } = "Player";

    /// <summary>The tag the car carries while it is parked.</summary>
    public string ParkedTag { get; set; } = "PlayerCar";

    /// <summary>The fastest it goes forward, in metres a second.</summary>
    public float TopSpeed { get; set; } = 16f;

    /// <summary>The fastest it goes backward, in metres a second.</summary>
    public float TopReverseSpeed { get; set; } = 5f;

    /// <summary>How quickly full gas gains speed, in metres a second per second.</summary>
    public float Acceleration { get; set; } = 6f;

    /// <summary>How quickly the brake or the handbrake takes speed off, in metres a second per second.</summary>
    public float BrakeDeceleration { get; set; } = 14f;

    /// <summary>How quickly the car rolls to a stop with no gas, in metres a second per second.</summary>
    public float CoastDeceleration { get; set; } = 2.5f;

    /// <summary>The front wheels' largest turn at a crawl, in degrees.</summary>
    public float LowSpeedSteerAngle { get; set; } = 34f;

    /// <summary>The front wheels' largest turn at top speed, in degrees.</summary>
    public float TopSpeedSteerAngle { get; set; } = 9f;

    /// <summary>How quickly the front wheels turn toward where the driver steers, in degrees a second.</summary>
    public float SteerRate { get; set; } = 140f;

    /// <summary>The distance between the axles, in metres; a shorter car turns tighter.</summary>
    public float Wheelbase { get; set; } = 2.45f;

    /// <summary>How quickly sideways sliding dies away, per second; higher holds the road harder.</summary>
    public float Grip { get; set; } = 9f;

    /// <summary>How quickly the car swings round to run along a wall it scrapes, in degrees a second.</summary>
    public float WallAlignRate { get; set; } = 160f;

    /// <summary>The share of the asked motion below which a wall counts as hit head-on and stops the car.</summary>
    public float HeadOnShare { get; set; } = 0.25f;

    /// <summary>The pull down while a wheel is off the ground, in metres a second per second.</summary>
    public float Gravity { get; set; } = 20f;

    /// <summary>The speed along the car's heading, negative when reversing, in metres a second.</summary>
    public float Speed { get; private set; }

    /// <summary>The car's velocity over the ground.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The front wheels' turn now, in degrees, positive to the right.</summary>
    public float SteerAngle { get; private set; }

    /// <summary>True while the car is driven: live, and its body (if any) not kinematic.</summary>
    public bool IsDriven => IsLive && Owner.Get<PhysicsBody>() is not { IsLive: true, IsKinematic: true };

    /// <summary>The radius of the wheels the car rolls on, in metres.</summary>
    public float WheelRadius { get; set; } = 0.32f;

    /// <summary>Adds a wheel the car rolls with its speed (and, at the front, turns with the steering), from its placement now.</summary>
    public void AddWheel(SceneObject wheel, bool front) => _wheels.Add((wheel, wheel.LocalRotation, front));

    /// <summary>The largest front-wheel turn at <paramref name="speed"/>: the faster, the gentler.</summary>
    public float SteerLimitAt(float speed)
    {
        var share = Math.Clamp(Math.Abs(speed) / Math.Max(TopSpeed, 0.1f), 0f, 1f);
        return LowSpeedSteerAngle + ((TopSpeedSteerAngle - LowSpeedSteerAngle) * share);
    }

    /// <summary>Starts the engine: frees a frozen body so the car drives, as the start-engine button does.</summary>
    public void StartEngine()
    {
        if (Owner.Get<PhysicsBody>() is { IsKinematic: true } body)
        {
            body.IsKinematic = false;
        }
    }

    /// <summary>Stops the car where it stands, as when it is placed for a level.</summary>
    public void Halt()
    {
        Speed = 0;
        Velocity = Vector3.Zero;
        SteerAngle = 0;
        _verticalSpeed = 0;
    }

    /// <inheritdoc />
    protected override void OnEnabled() => _wasDriven = null;

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        Halt();
        Owner.Tag = ParkedTag;
        EngineSound?.Stop();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var driven = IsDriven;
        if (driven != _wasDriven)
        {
            ShowDriven(driven);
        }
        var seconds = (float)Time.DeltaSeconds;
        var mover = Owner.Get<CharacterMover>();
        if (!driven || seconds <= 0 || mover is not { IsLive: true })
        {
            if (!driven)
            {
                Halt();
            }
            return;
        }
        var input = Input ?? Owner.Get<VehicleInput>();
        Speed = NextSpeed(input?.Throttle ?? 0, input?.Handbrake ?? false, seconds);
        Steer(input?.Steer ?? 0, seconds);
        Drive(mover, seconds);
        RollWheels(seconds);
    }

    private void RollWheels(float seconds)
    {
        _roll = (_roll + (Speed * seconds / Math.Max(WheelRadius, 0.05f))) % MathF.Tau;
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _roll);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathF.PI / 180f);
        foreach (var (wheel, resting, front) in _wheels)
        {
            wheel.LocalRotation = front ? resting * steer * roll : resting * roll;
        }
    }

    private void ShowDriven(bool driven)
    {
        _wasDriven = driven;
        Owner.Tag = driven ? DrivingTag : ParkedTag;
        if (EngineSound is null)
        {
            return;
        }
        if (driven)
        {
            EngineSound.Play();
        }
        else
        {
            EngineSound.Stop();
        }
    }

    private float NextSpeed(float throttle, bool handbrake, float seconds)
    {
        var speed = Speed;
        if (handbrake)
        {
            return Approach(speed, 0, BrakeDeceleration * seconds);
        }
        if (throttle > 0)
        {
            return speed < -0.05f ? Approach(speed, 0, BrakeDeceleration * throttle * seconds) : Math.Min(TopSpeed, speed + (Acceleration * throttle * seconds));
        }
        if (throttle < 0)
        {
            return speed > 0.05f ? Approach(speed, 0, BrakeDeceleration * -throttle * seconds) : Math.Max(-TopReverseSpeed, speed + (Acceleration * throttle * seconds));
        }
        return Approach(speed, 0, CoastDeceleration * seconds);
    }

    private void Steer(float steer, float seconds)
    {
        var limit = SteerLimitAt(Speed);
        SteerAngle = Approach(SteerAngle, Math.Clamp(steer, -1f, 1f) * limit, SteerRate * seconds);
        SteerAngle = Math.Clamp(SteerAngle, -limit, limit);
        var turnRate = Speed / Wheelbase * MathF.Tan(SteerAngle * MathF.PI / 180f);
        Owner.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnRate * seconds) * Owner.Rotation);
    }

    private void Drive(CharacterMover mover, float seconds)
    {
        var forward = Flat(Owner.Forward);
        var sideways = Velocity - (forward * Vector3.Dot(Velocity, forward));
        var wanted = (forward * Speed) + (sideways * MathF.Exp(-Grip * seconds));
        var vertical = _wasGrounded ? -(Math.Abs(Speed) > 0.1f ? mover.StepHeight : 0.05f) : (_verticalSpeed -= Gravity * seconds) * seconds;
        var moved = mover.Move((wanted * seconds) + new Vector3(0, vertical, 0));
        _wasGrounded = moved.IsGrounded;
        if (_wasGrounded)
        {
            _verticalSpeed = 0;
        }
        var actual = (moved.Moved with { Y = 0 }) / seconds;
        if ((moved.Flags & MoveFlags.Sides) != 0)
        {
            Scrape(actual, wanted with { Y = 0 }, forward, seconds);
            return;
        }
        Velocity = wanted;
    }

    // What the wall let through is the car's new motion. Head-on (little got through, or it was pushed back) the car
    // stops; at a slant it keeps the speed it slid with and its nose swings toward the way it slid.
    private void Scrape(Vector3 actual, Vector3 wanted, Vector3 forward, float seconds)
    {
        Velocity = actual;
        var slid = actual.Length();
        var heading = MathF.Sign(Speed);
        if (heading == 0 || slid < wanted.Length() * HeadOnShare || Vector3.Dot(actual, forward) * heading <= 0)
        {
            Speed = Vector3.Dot(actual, forward);
            return;
        }
        Speed = heading * slid;
        var nose = actual / slid * heading;
        var turn = Math.Clamp(SignedDegrees(forward, nose), -WallAlignRate * seconds, WallAlignRate * seconds);
        Owner.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f) * Owner.Rotation);
    }

    // The turn about the up axis from one flat direction to another, in degrees, positive toward +X from +Z.
    private static float SignedDegrees(Vector3 from, Vector3 to) =>
        MathF.Atan2((from.Z * to.X) - (from.X * to.Z), (from.X * to.X) + (from.Z * to.Z)) * 180f / MathF.PI;

    private static float Approach(float value, float target, float step) =>
        value < target ? Math.Min(target, value + step) : Math.Max(target, value - step);

    private static Vector3 Flat(Vector3 direction)
    {
        var flat = direction with { Y = 0 };
        return flat.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }
}
