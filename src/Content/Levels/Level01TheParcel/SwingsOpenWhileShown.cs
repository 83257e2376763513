using System.Numerics;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Content.Levels;

/// <summary>Holds a hinged door of the town open while its own object is shown, and shuts it again after; the door's own animation waits meanwhile.</summary>
public sealed class SwingsOpenWhileShown : Component
{
    /// <summary>The door, placed at its hinge.</summary>
    public SceneObject? Door;

    /// <summary>How far it stands open, in degrees about its hinge.</summary>
    public float Degrees = -95f;

    private Quaternion _shut;

    protected override void OnEnabled()
    {
        if (Door is null)
        {
            return;
        }
        Door.Get<MotionPlayer>()?.IsEnabled = false;
        _shut = Door.LocalRotation;
        Door.LocalRotation = _shut * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Degrees * MathF.PI / 180f);
    }

    protected override void OnDisabled()
    {
        if (Door is null)
        {
            return;
        }
        Door.LocalRotation = _shut;
        Door.Get<MotionPlayer>()?.IsEnabled = true;
    }
}
