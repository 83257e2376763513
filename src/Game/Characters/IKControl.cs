using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Characters;

/// <summary>
/// Puts the right hand, the left hand or both on one target in the hand-pose pass; the target is also the hand point
/// where the game manager hangs held items. Switching it off releases the right hand and the head.
/// </summary>
public class IKControl : Component, IHandPoser
{
    public bool BothHands;
    public bool isLeftHand;
    public bool isRightHand;
    public MotionPlayer? animator;
    public bool ikActive;
    public SceneObject? HandObj;

    protected override void OnStarted() => animator ??= Owner.Get<MotionPlayer>();

    public void PoseHands(MotionPlayer player)
    {
        if (animator is null)
        {
            return;
        }
        if (!ikActive)
        {
            player.Hands.Right.Release();
            player.Hands.LookWeight = 0;
            return;
        }
        if (HandObj is null)
        {
            return;
        }
        if (BothHands)
        {
            Pose(player.Hands.Right);
            Pose(player.Hands.Left);
        }
        else if (isRightHand)
        {
            Pose(player.Hands.Right);
        }
        else if (isLeftHand)
        {
            Pose(player.Hands.Left);
        }
    }

    private void Pose(HandGoal hand) => hand.Reach(HandObj!.Position, HandObj.Rotation, 1, 1);
}
