using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Props;

/// <summary>Freezes an animator when an animation event or a button calls it.</summary>
public class Deactivateanimator : Component
{
    public MotionPlayer? animator;

    public void DeactivateAnim() => animator?.IsEnabled = false;
}
