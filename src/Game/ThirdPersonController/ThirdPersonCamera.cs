using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Game.ThirdPersonController;

/// <summary>
/// The walking character's camera: orbits behind and above her at a set distance, comes closer when a wall stands
/// between, and turns only while its rotation is unlocked (the camera touch pad held), the right mouse button is held
/// or the right stick is pushed. Put it on the camera's object and set <see cref="Target"/>.
/// </summary>
public sealed class ThirdPersonCamera : Component
{
    private float _pivotHeight;
    private bool _hasPivot;
    private float _distance;

    /// <summary>The character watched.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>The input that turns the camera; the one on <see cref="Target"/> when unset.</summary>
    public ThirdPersonInput? Input { get; set; }

    /// <summary>How far behind the pivot the camera stays when nothing is in the way, in metres.</summary>
    public float Distance { get; set; } = 3.8f;

    /// <summary>The height of the point looked at above the character's feet, in metres.</summary>
    public float PivotHeight { get; set; } = 1.45f;

    /// <summary>The camera's heading in degrees about the vertical, 0 looking along +Z.</summary>
    public float Yaw { get; set; }

    /// <summary>How far the camera looks down, in degrees.</summary>
    public float Pitch { get; set; } = 16f;

    /// <summary>The lowest pitch (looking up).</summary>
    public float MinPitch { get; set; } = -15f;

    /// <summary>The highest pitch (looking down).</summary>
    public float MaxPitch { get; set; } = 60f;

    /// <summary>Degrees of turn per unit of the look axes.</summary>
    public float TurnSpeed { get; set; } = 3f;

    /// <summary>The camera's size against walls, in metres.</summary>
    public float CollisionRadius { get; set; } = 0.2f;

    /// <summary>How quickly the camera backs out again after a wall has passed, per second.</summary>
    public float ReturnRate { get; set; } = 5f;

    /// <summary>True to swing round behind the target each time the camera is shown again, as after a cut-scene or a drive.</summary>
    public bool SnapsBehindWhenShown { get; set; } = true;

    /// <summary>True while the camera may not be turned by the pointer; the camera touch pad unlocks it while held.</summary>
    public bool IsRotationLocked { get; private set; } = true;

    /// <summary>The turn of the heading during the last frame, in degrees; the character follows it with rotate-with-camera.</summary>
    public float LastYawChange { get; private set; }

    /// <summary>The distance from the pivot the camera stands at now, walls taken into account.</summary>
    public float CurrentDistance => _distance;

    /// <summary>Lets the pointer turn the camera (the camera touch pad pressed).</summary>
    public void UnlockRotation() => IsRotationLocked = false;

    /// <summary>Stops the pointer turning the camera (the camera touch pad released).</summary>
    public void LockRotation() => IsRotationLocked = true;

    /// <summary>Turns the camera to look the way the target faces and places it there at once.</summary>
    public void SnapBehindTarget()
    {
        if (Target is null)
        {
            return;
        }
        Yaw = ThirdPersonCharacter.YawOf(Target.Forward);
        _hasPivot = false;
        Follow(0);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _hasPivot = false;
        LastYawChange = 0;
        if (SnapsBehindWhenShown && Target is not null)
        {
            Yaw = ThirdPersonCharacter.YawOf(Target.Forward);
        }
    }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        LastYawChange = 0;
        var input = Input ?? Target?.Get<ThirdPersonInput>();
        if (input is not null && (!IsRotationLocked || input.IsLookHeld))
        {
            var look = input.Look * TurnSpeed;
            LastYawChange = look.X;
            Yaw = Wrap(Yaw + look.X);
            Pitch = Math.Clamp(Pitch - look.Y, MinPitch, MaxPitch);
            Target?.Get<ThirdPersonCharacter>()?.FollowCameraTurn(look.X);
        }
        Follow((float)Time.RealDeltaSeconds);
    }

    private void Follow(float seconds)
    {
        if (Target is null)
        {
            return;
        }
        var feet = Target.Position;
        // The pivot's height eases after steps and kerbs so the view does not jump; sideways it follows exactly.
        _pivotHeight = _hasPivot ? _pivotHeight + ((feet.Y + PivotHeight - _pivotHeight) * (1 - MathF.Exp(-12f * seconds))) : feet.Y + PivotHeight;
        var pivot = feet with { Y = _pivotHeight };
        var view = Direction(Yaw, Pitch);
        var free = CameraObstruction.FreeDistance(World.GetSystem<PhysicsWorld>(), pivot, -view, Distance, CollisionRadius, Target);
        _distance = !_hasPivot || free < _distance ? free : _distance + ((free - _distance) * (1 - MathF.Exp(-ReturnRate * seconds)));
        _hasPivot = true;
        Owner.SetWorldPlacement(pivot - (view * _distance), SceneObject.LookRotation(view, Vector3.UnitY));
    }

    /// <summary>The unit view direction for a heading and a downward pitch, in degrees.</summary>
    internal static Vector3 Direction(float yawDegrees, float pitchDegrees)
    {
        var yaw = yawDegrees * MathF.PI / 180f;
        var pitch = pitchDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }

    private static float Wrap(float degrees) => degrees - (360f * MathF.Floor((degrees + 180f) / 360f));
}
