/*
 * Gives OneHandIK the right side and rightHandObj; with a null target, PoseHands skips the reach.
 */
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Characters;

/// <summary>The right hand on <see cref="rightHandObj"/>.</summary>
public class IKControlRight : OneHandIK
{
    public SceneObject? rightHandObj;

    protected override HandSide Side => HandSide.Right;

    protected override SceneObject? HandTarget => rightHandObj;
}
