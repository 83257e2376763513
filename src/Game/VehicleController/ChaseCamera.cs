using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Game.VehicleController;

/// <summary>
/// The driving camera: stays behind and above the car, swings round after it with a gentle lag when it turns, and
/// comes closer when a wall or building stands between. Put it on the camera's object and set <see cref="Target"/>.
/// </summary>
public sealed class ChaseCamera : Component
{
    private float _yaw;
    private float _distance;
    private bool _placed;

    /// <summary>The car followed.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>How far behind the car the camera stays when nothing is in the way, in metres.</summary>
    public float Distance { get; set; } = 6.5f;

    /// <summary>How high above the car's base the camera rides, in metres.</summary>
    public float Height { get; set; } = 2.6f;

    /// <summary>How high above the car's base the camera looks, in metres.</summary>
    public float LookHeight { get; set; } = 1.1f;

    /// <summary>How quickly the camera swings round behind the car, per second.</summary>
    public float FollowRate { get; set; } = 3.5f;

    /// <summary>The camera's size against walls, in metres.</summary>
    public float CollisionRadius { get; set; } = 0.3f;

    /// <summary>The heading the camera looks along now, in degrees (0 along +Z).</summary>
    public float Yaw => _yaw;

    /// <summary>The distance behind the car the camera stands at now, walls taken into account.</summary>
    public float CurrentDistance => _distance;

    /// <summary>Places the camera straight behind the car at once, as when driving starts.</summary>
    public void SnapBehindTarget()
    {
        _placed = false;
        Follow(0);
    }

    /// <inheritdoc />
    protected override void OnEnabled() => _placed = false;

    /// <inheritdoc />
    protected override void OnAfterFrame() => Follow((float)Time.RealDeltaSeconds);

    private void Follow(float seconds)
    {
        if (Target is null)
        {
            return;
        }
        var forward = Target.Forward;
        var heading = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        var turn = ((heading - _yaw) % 360f + 540f) % 360f - 180f;
        _yaw = _placed ? _yaw + (turn * (1 - MathF.Exp(-FollowRate * seconds))) : heading;
        var yaw = _yaw * MathF.PI / 180f;
        var look = Target.Position + new Vector3(0, LookHeight, 0);
        var pivot = Target.Position + new Vector3(0, Height, 0);
        var back = -new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        var free = CameraObstruction.FreeDistance(World.GetSystem<PhysicsWorld>(), pivot, back, Distance, CollisionRadius, Target);
        _distance = !_placed || free < _distance ? free : _distance + ((free - _distance) * (1 - MathF.Exp(-4f * seconds)));
        _placed = true;
        var at = pivot + (back * _distance);
        Owner.SetWorldPlacement(at, SceneObject.LookRotation(Vector3.Normalize(look - at), Vector3.UnitY));
    }
}
