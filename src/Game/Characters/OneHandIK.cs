using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Characters;

/// <summary>One hand on its own target, with the head turned to a look target while switched on.</summary>
public abstract class OneHandIK : Component, IHandPoser
{
    public MotionPlayer? animator;
    public bool ikActive;
    public SceneObject? lookObj;
    public SceneObject? BothHandsObj;

    /// <summary>The hand this component poses.</summary>
    protected abstract HandSide Side { get; }

    /// <summary>Where the hand goes, or null to leave the hand alone.</summary>
    protected abstract SceneObject? HandTarget { get; }

    protected override void OnStarted() => animator ??= Owner.Get<MotionPlayer>();

    public void PoseHands(MotionPlayer player)
    {
        if (animator is null)
        {
            return;
        }
        var hand = player.Hands.Hand(Side);
        if (!ikActive)
        {
            hand.Release();
            player.Hands.LookWeight = 0;
            return;
        }
        if (lookObj is not null)
        {
            player.Hands.LookAt(lookObj.Position, 1);
        }
        if (HandTarget is { } target)
        {
            hand.Reach(target.Position, target.Rotation, 1, 1);
        }
    }
}
