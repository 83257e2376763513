/*
 * Runs once on creation: it finds the game manager, even an inactive one, and hands it this
 * level's model, animators and hand, which the manager later places, shows and follows with the
 * camera.
 */
using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Game.Characters;

/// <summary>Makes the pregnant model the level's player character, hands and all, before the level starts.</summary>
public class TPSPregnantCharacter : Component
{
    public GameManager? GM;

    protected override void OnCreated()
    {
        GM = World.FindComponent<GameManager>(includeInactive: true);
        // With no manager or no pregnant model, the manager's references stay as they were.
        if (GM?.PregnantPlayerCharacter is not { } model)
        {
            return;
        }
        GM.PlayerCharacter = model;
        if (model.FindInDescendants<TPSwimmerInfo>(includeInactive: true) is { } info)
        {
            GM.TPS_Animator = info.TPS_Animator;
            GM.CharacterAnimator = info.CharacterAnimator;
        }
        if (model.FindInDescendants<IKControl>(includeInactive: true) is { } hands)
        {
            GM.HandIk = hands;
            GM.ItemPickHand = hands.HandObj;
        }
    }
}
