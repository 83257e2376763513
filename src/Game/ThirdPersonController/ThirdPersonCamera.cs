using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Game.ThirdPersonController;

/// <summary>
/// The walking character's camera: orbits behind and above her, comes closer when a wall stands between and then
/// rises to look down over her so she stays in view, dips to look up at her when a ceiling or a floor above (as over
/// a flight of stairs) is what stands in the way, hides her while it must stand closer to her body than
/// <see cref="HideClearance"/>, and turns only while its rotation is unlocked (the camera touch pad held), the right
/// mouse button is held, the right stick is pushed, or always with <see cref="LooksWithoutButton"/>. Put it on the
/// camera's object and set <see cref="Target"/>.
/// </summary>
public sealed class ThirdPersonCamera : Component
{
    private readonly BodyHider _hider = new();
    private float _pivotHeight;
    private bool _hasPivot;
    private float _distance;
    private float _rise;
    private float _dip;

    /// <summary>The character watched.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>The input that turns the camera; the one on <see cref="Target"/> when unset.</summary>
    public ThirdPersonInput? Input { get; set; }

    /// <summary>How far behind the pivot the camera stays when nothing is in the way, in metres.</summary>
    public float Distance { get; set; } = 4.2f;

    /// <summary>The height of the point looked at above the character's feet, in metres.</summary>
    public float PivotHeight { get; set; } = 1.5f;

    /// <summary>The camera's heading in degrees about the vertical, 0 looking along +Z.</summary>
    public float Yaw { get; set; }

    /// <summary>How far the camera looks down, in degrees.</summary>
    public float Pitch { get; set; } = 16f;

    /// <summary>The lowest pitch (looking up).</summary>
    public float MinPitch { get; set; } = -15f;

    /// <summary>The highest pitch (looking down).</summary>
    public float MaxPitch { get; set; } = 60f;

    /// <summary>How far down the camera looks when a wall has pushed it right up to her, in degrees; in between it blends.</summary>
    public float CloseInPitch { get; set; } = 38f;

    /// <summary>The room behind her below which the camera starts to rise, in metres.</summary>
    public float RiseWithin { get; set; } = 2.4f;

    /// <summary>The steps, in degrees below the pitch, at which the camera tries to look up at her from under a ceiling in the way.</summary>
    private static readonly float[] DipSteps = [8f, 16f, 24f, 32f];

    /// <summary>The turn for pointer travel across the whole window, in degrees: a quarter turn for a third of it.</summary>
    public float TurnPerScreenWidth { get; set; } = 270f;

    /// <summary>True to turn the camera with the mouse without holding a button (not while the primary button is held).</summary>
    public bool LooksWithoutButton { get; set; }

    /// <summary>The camera's size against walls, in metres.</summary>
    public float CollisionRadius { get; set; } = 0.2f;

    /// <summary>How far apart the rays that feel for walls are spread round the camera's path, in metres; wide enough to catch a door's frame.</summary>
    public float ProbeSpread { get; set; } = 0.45f;

    /// <summary>How high above the pivot a ceiling counts as her roof, in metres: under one the camera stays under it too.</summary>
    public float RoofHeight { get; set; } = 4f;

    /// <summary>She is hidden while the camera is nearer than this to the surface of her body, in metres.</summary>
    public float HideClearance { get; set; } = 0.35f;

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

    /// <summary>True while she is hidden because the camera stands too close to her.</summary>
    public bool IsHidingTarget => _hider.IsHiding;

    /// <summary>Degrees of turn per unit of the look axes for a window <paramref name="screenWidth"/> pixels wide.</summary>
    public float DegreesPerLookUnit(int screenWidth) =>
        TurnPerScreenWidth / (Math.Max(screenWidth, 1) * InputState.PointerUnitsPerPixel);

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
    protected override void OnDisabled() => _hider.Show();

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        LastYawChange = 0;
        var input = Input ?? Target?.Get<ThirdPersonInput>();
        if (input is not null && (!IsRotationLocked || input.IsLookHeld || (LooksWithoutButton && !World.GetSystem<InputState>().IsPrimaryHeld)))
        {
            var look = input.Look * DegreesPerLookUnit(World.GetSystem<RenderSystem>().ScreenWidth);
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
        _pivotHeight = _hasPivot ? _pivotHeight + ((feet.Y + PivotHeight - _pivotHeight) * Ease(12f, seconds)) : feet.Y + PivotHeight;
        var pivot = feet with { Y = _pivotHeight };
        var physics = World.GetSystem<PhysicsWorld>();
        // A wall close behind her lifts the camera over her head instead of pushing it into her back.
        var room = Room(physics, pivot, Direction(Yaw, Pitch));
        // Something above and behind her (a ceiling, the floor over a flight of stairs) is got under by looking up at
        // her from lower down; a wall behind her is got over by rising and looking down.
        var wantedDip = room < RiseWithin ? DipUnder(physics, pivot, room) : 0f;
        var wantedRise = wantedDip > 0 ? 0f : Math.Clamp((RiseWithin - room) / Math.Max(RiseWithin - 0.4f, 0.01f), 0f, 1f);
        _rise = !_hasPivot ? wantedRise : _rise + ((wantedRise - _rise) * Ease(wantedRise > _rise ? 10f : ReturnRate, seconds));
        _dip = !_hasPivot ? wantedDip : _dip + ((wantedDip - _dip) * Ease(wantedDip > _dip ? 10f : ReturnRate, seconds));
        var pitch = Math.Clamp(Pitch + (Math.Max(CloseInPitch - Pitch, 0) * _rise) - _dip, MinPitch, Math.Max(MaxPitch, CloseInPitch));
        var view = Direction(Yaw, pitch);
        var free = Room(physics, pivot, view);
        _distance = !_hasPivot || free < _distance ? free : _distance + ((free - _distance) * Ease(ReturnRate, seconds));
        _hasPivot = true;
        var position = pivot - (view * _distance);
        Owner.SetWorldPlacement(position, SceneObject.LookRotation(view, Vector3.UnitY));
        _hider.Set(Target, BodyClearance(Target, position) < HideClearance);
    }

    // The smallest dip below the pitch that opens at least a metre more room behind her, the whole of the rise's reach
    // if one does, else the one opening most; none when looking up gains nothing, as with a wall.
    private float DipUnder(PhysicsWorld physics, Vector3 pivot, float room)
    {
        var (best, bestRoom) = (0f, room + 1f);
        foreach (var dip in DipSteps)
        {
            var pitch = Math.Max(Pitch - dip, MinPitch);
            var under = Room(physics, pivot, Direction(Yaw, pitch));
            if (under >= bestRoom)
            {
                (best, bestRoom) = (Pitch - pitch, under);
                if (under >= RiseWithin)
                {
                    break;
                }
            }
            if (pitch <= MinPitch)
            {
                break;
            }
        }
        return best;
    }

    // How far back from the pivot the camera may stand looking along the view: clear of walls and under her roof.
    private float Room(PhysicsWorld physics, Vector3 pivot, Vector3 view) => Math.Min(
        CameraObstruction.FreeDistance(physics, pivot, -view, Distance, CollisionRadius, Target, ProbeSpread),
        CameraObstruction.RoofedDistance(physics, pivot, -view, Distance, RoofHeight, Target));

    /// <summary>How far <paramref name="point"/> is from the surface of <paramref name="body"/>'s standing capsule, in metres.</summary>
    public static float BodyClearance(SceneObject body, Vector3 point)
    {
        if (body.Get<CapsuleCollider>() is not { } capsule)
        {
            return Vector3.Distance(point, body.Position + new Vector3(0, 1f, 0)) - 0.3f;
        }
        var centre = body.Position + Vector3.Transform(capsule.Center, body.Rotation);
        var half = Math.Max((capsule.Height / 2) - capsule.Radius, 0);
        var bottom = centre - new Vector3(0, half, 0);
        var along = Math.Clamp(point.Y - bottom.Y, 0, half * 2);
        return Vector3.Distance(point, bottom + new Vector3(0, along, 0)) - capsule.Radius;
    }

    /// <summary>The unit view direction for a heading and a downward pitch, in degrees.</summary>
    internal static Vector3 Direction(float yawDegrees, float pitchDegrees)
    {
        var yaw = yawDegrees * MathF.PI / 180f;
        var pitch = pitchDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }

    private static float Ease(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private static float Wrap(float degrees) => degrees - (360f * MathF.Floor((degrees + 180f) / 360f));
}
