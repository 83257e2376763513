using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Content.Characters;

/// <summary>
/// Puts a character's hands on grip points and turns the head toward a point in the hand-pose pass: add it to the
/// model (next to its motion player) and set the targets; a target left empty releases that hand.
/// </summary>
public sealed class HoldPoser : Component, IHandPoser
{
    /// <summary>Where the left hand grips, or null to leave it to the animation.</summary>
    public SceneObject? LeftTarget { get; set; }

    /// <summary>Where the right hand grips, or null to leave it to the animation.</summary>
    public SceneObject? RightTarget { get; set; }

    /// <summary>What the head looks at, or null.</summary>
    public SceneObject? LookTarget { get; set; }

    /// <summary>How strongly the hands and head follow their targets, from 0 to 1.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>Holds an item at the character's two-handed hold point with both hands.</summary>
    public static HoldPoser BothHands(Character character)
    {
        var poser = character.Model.Add<HoldPoser>();
        poser.LeftTarget = character.LeftHandTarget;
        poser.RightTarget = character.RightHandTarget;
        return poser;
    }

    /// <inheritdoc />
    public void PoseHands(MotionPlayer player)
    {
        Aim(player.Hands.Left, LeftTarget);
        Aim(player.Hands.Right, RightTarget);
        if (LookTarget is null)
        {
            player.Hands.LookWeight = 0;
        }
        else
        {
            player.Hands.LookAt(LookTarget.Position, Weight);
        }
    }

    private void Aim(HandGoal goal, SceneObject? target)
    {
        if (target is null)
        {
            goal.Release();
            return;
        }
        goal.Reach(target.Position, target.Rotation, Weight, Weight);
    }
}
