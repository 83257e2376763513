using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Characters;

/// <summary>What a player model tells the game manager about itself: its object and the two animators.</summary>
public class TPSwimmerInfo : Component
{
    public SceneObject? PlayerCharacter;
    public MotionPlayer? TPS_Animator;
    public MotionPlayer? CharacterAnimator;
}
