using NineMonths.Content.Characters;
using NineMonths.Game.Characters;

namespace NineMonths.Content.Gameplay;

/// <summary>The hand components of a player model and the record that tells the game manager about the model.</summary>
public static class PlayerHands
{
    /// <summary>Gives <paramref name="character"/>'s model its hand components (all off) and its model record; returns the one-target hand component.</summary>
    public static IKControl Rig(Character character)
    {
        var model = character.Model;
        var hands = model.Add<IKControl>();
        hands.HandObj = character.RightHandAnchor;
        hands.isRightHand = true;
        var left = model.Add<IKControlLeft>();
        left.leftHandObj = character.LeftHandTarget;
        left.BothHandsObj = character.BothHandsHold;
        model.Add<IKControlRight>().rightHandObj = character.RightHandTarget;
        var info = character.Root.Add<TPSwimmerInfo>();
        info.PlayerCharacter = character.Root;
        info.TPS_Animator = character.Player;
        info.CharacterAnimator = character.Player;
        return hands;
    }
}
