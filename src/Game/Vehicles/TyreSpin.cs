using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Vehicles;

/// <summary>Turns its object steadily about its own axes, weighted by <see cref="x"/>, <see cref="y"/> and <see cref="z"/>, in degrees a second times <see cref="speed"/>.</summary>
public class TyreSpin : Component
{
    public float speed = 50;
    public float angle = 90;
    public float x;
    public float y;
    public float z;

    protected override void OnAfterFrame()
    {
        var step = (float)Time.DeltaSeconds * speed * MathF.PI / 180f;
        if (step == 0 || (x == 0 && y == 0 && z == 0))
        {
            return;
        }
        var turn = Quaternion.CreateFromYawPitchRoll(y * step, x * step, z * step);
        Owner.LocalRotation = Quaternion.Normalize(Owner.LocalRotation * turn);
    }
}
