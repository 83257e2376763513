using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Tweening;

namespace NineMonths.Content.Levels;

/// <summary>A volume on the street side of the car park barrier: the arm lifts for the player's car, once.</summary>
public sealed class BarrierLift : Component, ITriggerListener
{
    public const double LiftSeconds = 1.2;

    /// <summary>The barrier's arm, pivoted on its post.</summary>
    public SceneObject? Arm;

    /// <summary>True once the arm has gone up.</summary>
    public bool IsLifted { get; private set; }

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player" || IsLifted || Arm is null)
        {
            return;
        }
        IsLifted = true;
        foreach (var solid in Arm.FindAllInDescendants<Collider>(includeInactive: true))
        {
            solid.IsEnabled = false;
        }
        Arm.RotateTo(Arm.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 85f * MathF.PI / 180f), LiftSeconds);
    }
}
