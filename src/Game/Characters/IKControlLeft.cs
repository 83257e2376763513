/*
 * Gives OneHandIK the left side and leftHandObj; the inherited PoseHands does the reaching,
 * releasing and head turning.
 */
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Characters;

/// <summary>The left hand on <see cref="leftHandObj"/>.</summary>
public class IKControlLeft : OneHandIK
{
    public SceneObject? leftHandObj;

    protected override HandSide Side => HandSide.Left;

    protected override SceneObject? HandTarget => leftHandObj;
}
