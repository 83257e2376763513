using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Props;

/// <summary>The anchor in front of her that the pram model follows: every frame the pram takes the anchor's position and turns towards its rotation.</summary>
public class Pram : Component
{
    public const float TurnRate = 100f;

    public SceneObject? p;

    protected override void OnFrame()
    {
        if (p is null)
        {
            return;
        }
        p.Position = Owner.Position;
        var factor = Math.Min((float)Time.DeltaSeconds * TurnRate, 1f);
        p.Rotation = Quaternion.Normalize(Quaternion.Lerp(p.Rotation, Owner.Rotation, factor));
    }
}
