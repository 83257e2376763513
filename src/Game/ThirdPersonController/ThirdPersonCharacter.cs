using System.Numerics;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Game.ThirdPersonController;

/// <summary>
/// Walks and runs the player character relative to the camera through the collide-and-slide mover on her object, so
/// she slides along walls and furniture and steps up kerbs; she turns smoothly toward where she walks and drives her
/// motion player's "Speed", "Grounded" and "Turn" parameters. While her body is kinematic (a cut-scene) she stays put.
/// </summary>
public sealed class ThirdPersonCharacter : Component
{
    /// <summary>The motion parameter of her speed over the ground, in metres a second.</summary>
    public const string SpeedParameter = "Speed";

    /// <summary>The motion parameter that is true while she stands on the ground.</summary>
    public const string GroundedParameter = "Grounded";

    /// <summary>The motion parameter of how fast she turns, −1 (fully left) to 1 (fully right).</summary>
    public const string TurnParameter = "Turn";

    private float _verticalSpeed;
    private bool _wasGrounded;
    private float _turn;

    /// <summary>Her input; the one on her own object when unset.</summary>
    public ThirdPersonInput? Input { get; set; }

    /// <summary>The camera whose view the walking directions follow; her own facing when unset.</summary>
    public ThirdPersonCamera? Camera { get; set; }

    /// <summary>Her motion player; the first one on her object or below it when unset.</summary>
    public MotionPlayer? Motion { get; set; }

    /// <summary>True: she walks unless the run input is held. False: she runs unless it is held.</summary>
    public bool WalkByDefault { get; set; } = true;

    /// <summary>True: turning the camera turns her with it. False: she turns only toward where she walks.</summary>
    public bool RotateWithCamera { get; set; } = true;

    /// <summary>Her walking pace in metres a second.</summary>
    public float WalkSpeed { get; set; } = 1.4f;

    /// <summary>Her running pace in metres a second.</summary>
    public float RunSpeed { get; set; } = 3.6f;

    /// <summary>How quickly she reaches her pace, in metres a second per second.</summary>
    public float Acceleration { get; set; } = 12f;

    /// <summary>How quickly she turns toward where she walks, in degrees a second.</summary>
    public float TurnRate { get; set; } = 600f;

    /// <summary>The pull down while she is in the air, in metres a second per second.</summary>
    public float Gravity { get; set; } = 20f;

    /// <summary>True while she is asked to move at her running pace.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Her walking velocity asked of the mover, without the vertical part.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>How fast she really moved over the ground during the last frame, in metres a second.</summary>
    public float GroundSpeed { get; private set; }

    /// <summary>True when the last move left her on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Her heading in degrees about the vertical, 0 facing +Z.</summary>
    public float Heading => YawOf(Owner.Forward);

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        Velocity = Vector3.Zero;
        _verticalSpeed = 0;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var seconds = (float)Time.DeltaSeconds;
        var mover = Owner.Get<CharacterMover>();
        if (seconds <= 0 || mover is not { IsLive: true })
        {
            return;
        }
        if (Owner.Get<PhysicsBody>() is { IsLive: true, IsKinematic: true })
        {
            Velocity = Vector3.Zero;
            _verticalSpeed = 0;
            GroundSpeed = 0;
            Animate(0);
            return;
        }
        var input = Input ?? Owner.Get<ThirdPersonInput>();
        var wish = WishedVelocity(input);
        Velocity = MoveTowards(Velocity, wish, Acceleration * seconds);
        var headingBefore = Heading;
        Turn(wish, seconds);
        var moved = mover.Move((Velocity * seconds) + new Vector3(0, VerticalStep(mover, seconds), 0));
        IsGrounded = moved.IsGrounded;
        _wasGrounded = IsGrounded;
        if (IsGrounded)
        {
            _verticalSpeed = 0;
        }
        GroundSpeed = (moved.Moved with { Y = 0 }).Length() / seconds;
        Animate(DeltaDegrees(headingBefore, Heading) / Math.Max(TurnRate * seconds, 1e-4f));
    }

    /// <summary>Turns her by the camera's turn of <paramref name="degrees"/> when rotate-with-camera is on; her camera calls it.</summary>
    public void FollowCameraTurn(float degrees)
    {
        if (RotateWithCamera && IsLive && degrees != 0)
        {
            Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (Heading + degrees) * MathF.PI / 180f);
        }
    }

    private Vector3 WishedVelocity(ThirdPersonInput? input)
    {
        var move = input?.Move ?? Vector2.Zero;
        if (move.LengthSquared() < 1e-6f)
        {
            IsRunning = false;
            return Vector3.Zero;
        }
        var forward = Flat(Camera is { } camera ? ThirdPersonCamera.Direction(camera.Yaw, 0) : Owner.Forward);
        var right = new Vector3(forward.Z, 0, -forward.X);
        var running = WalkByDefault == (input?.IsRunHeld ?? false);
        IsRunning = running;
        var pace = running ? RunSpeed : WalkSpeed;
        return ((forward * move.Y) + (right * move.X)) * pace;
    }

    private void Turn(Vector3 wish, float seconds)
    {
        var heading = Heading;
        if (wish.LengthSquared() > 1e-6f)
        {
            var wanted = YawOf(wish);
            heading += Math.Clamp(DeltaDegrees(heading, wanted), -TurnRate * seconds, TurnRate * seconds);
        }
        Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
    }

    // On the ground she is held down by the step height so she follows stairs and kerbs down without a hop.
    private float VerticalStep(CharacterMover mover, float seconds)
    {
        if (_wasGrounded)
        {
            return -(Velocity.LengthSquared() > 1e-4f ? mover.StepHeight : 0.05f);
        }
        _verticalSpeed -= Gravity * seconds;
        return _verticalSpeed * seconds;
    }

    private void Animate(float turn)
    {
        _turn += (Math.Clamp(turn, -1f, 1f) - _turn) * 0.3f;
        var motion = Motion ??= Owner.FindInDescendants<MotionPlayer>(includeInactive: true);
        if (motion is null)
        {
            return;
        }
        motion.Set(SpeedParameter, GroundSpeed);
        motion.Set(GroundedParameter, IsGrounded);
        motion.Set(TurnParameter, _turn);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= step || length < 1e-6f ? to : from + (gap / length * step);
    }

    private static Vector3 Flat(Vector3 direction)
    {
        var flat = direction with { Y = 0 };
        return flat.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }

    internal static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    internal static float DeltaDegrees(float from, float to)
    {
        var delta = (to - from) % 360f;
        return delta > 180f ? delta - 360f : delta < -180f ? delta + 360f : delta;
    }
}
