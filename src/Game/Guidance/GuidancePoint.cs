using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Guidance;

/// <summary>
/// Marks the place the player is to reach next: the next step of a level, its goal, the car to get into. While its
/// object is shown the guidance pointer leads there, through walls: a marker over it when it is on screen, an arrow on
/// the screen's edge toward it when not. Of several shown, the last one shown leads.
/// </summary>
public sealed class GuidancePoint : Component
{
    /// <summary>How high above the object's origin the marker floats, in metres.</summary>
    public float Height { get; set; } = 1.2f;

    /// <summary>The point the pointer leads to, in the world.</summary>
    public Vector3 Position => Owner.Position + new Vector3(0, Height, 0);

    /// <inheritdoc />
    protected override void OnEnabled() => World.GetSystem<GuidancePoints>().Join(this);

    /// <inheritdoc />
    protected override void OnDisabled() => World.FindSystem<GuidancePoints>()?.Leave(this);
}
