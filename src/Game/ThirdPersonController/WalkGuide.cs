using System.Numerics;
using NineMonths.Engine.Physics;

namespace NineMonths.Game.ThirdPersonController;

/// <summary>
/// Steers the walking character to a point through her normal stick input, as a play script's walk-to does: straight
/// there, and when a wall or furniture holds her up, a short detour to the freer side before heading on.
/// </summary>
public sealed class WalkGuide
{
    private const float DetourDegrees = 75f;
    private float _blockedFor;
    private float _detourFor;
    private float _detourSide = 1;

    /// <summary>How near counts as there, in metres over the ground.</summary>
    public float ArriveDistance { get; set; } = 0.6f;

    /// <summary>The stick (x right, y forward of her camera) that takes her on toward <paramref name="target"/>; zero and true once she is there.</summary>
    public (Vector2 Stick, bool Arrived) Toward(ThirdPersonCharacter character, Vector3 target, float seconds)
    {
        var at = character.Owner.Position;
        var to = (target - at) with { Y = 0 };
        if (to.Length() <= ArriveDistance)
        {
            return (Vector2.Zero, true);
        }
        var direction = Vector3.Normalize(to);
        _blockedFor = character.GroundSpeed < character.WalkSpeed * 0.3f ? _blockedFor + seconds : 0;
        if (_blockedFor > 0.4f && _detourFor <= 0)
        {
            _detourFor = 1.2f;
            _detourSide = FreerSide(character, at, direction);
        }
        if (_detourFor > 0)
        {
            _detourFor -= seconds;
            direction = Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, _detourSide * DetourDegrees * MathF.PI / 180f));
        }
        var yaw = character.Camera?.Yaw ?? character.Heading;
        var forward = ThirdPersonCamera.Direction(yaw, 0);
        var right = new Vector3(forward.Z, 0, -forward.X);
        return (new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward)), false);
    }

    // +1 turns right (toward +X from +Z), −1 left: whichever way a ray at chest height runs further before a wall.
    private static float FreerSide(ThirdPersonCharacter character, Vector3 at, Vector3 direction)
    {
        var physics = character.World.GetSystem<PhysicsWorld>();
        var chest = at + new Vector3(0, 1.1f, 0);
        float Room(float side)
        {
            var way = Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * DetourDegrees * MathF.PI / 180f));
            return physics.Raycast(chest, way, 4f) is { } hit ? hit.Distance : 4f;
        }
        return Room(1) >= Room(-1) ? 1 : -1;
    }
}
