using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Particles;
using NineMonths.Game.Cameras;

namespace NineMonths.Content.Levels;

/// <summary>
/// The extinguishing view's keys: the spray runs while Space or the pointer is held, and the arrow keys (or A/D and
/// W/S) turn the aim, alongside dragging.
/// </summary>
public sealed class SprayControls : Component
{
    public const float TurnDegreesPerSecond = 40f;
    public const float PitchLimit = 60f;

    /// <summary>The extinguisher's spray.</summary>
    public ParticleEmitter? Spray;

    private float _yaw;
    private float _pitch;

    protected override void OnStarted()
    {
        _yaw = CameraMath.YawOf(Owner.LocalRotation);
        _pitch = CameraMath.PitchOf(Owner.LocalRotation);
    }

    protected override void OnFrame()
    {
        var input = World.GetSystem<InputState>();
        var seconds = (float)Time.DeltaSeconds;
        var turn = input.GetAxis(InputState.Horizontal);
        var tilt = input.GetAxis(InputState.Vertical);
        if (turn != 0 || tilt != 0)
        {
            _yaw = CameraMath.YawOf(Owner.LocalRotation) + (turn * TurnDegreesPerSecond * seconds);
            _pitch = Math.Clamp(CameraMath.PitchOf(Owner.LocalRotation) - (tilt * TurnDegreesPerSecond * seconds), -PitchLimit, PitchLimit);
            Owner.LocalRotation = CameraMath.FromEuler(_pitch, _yaw);
        }
        var spraying = input.IsHeld(Key.Space) || input.IsPrimaryHeld;
        if (Spray is null || spraying == Spray.IsPlaying)
        {
            return;
        }
        if (spraying)
        {
            Spray.Play();
        }
        else
        {
            Spray.Stop();
        }
    }
}
