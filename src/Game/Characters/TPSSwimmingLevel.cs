using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Game.Characters;

/// <summary>Makes the swimmer model the level's player character; the hand anchor stays the pregnant model's.</summary>
public class TPSSwimmingLevel : Component
{
    public GameManager? GM;

    protected override void OnCreated()
    {
        GM = World.FindComponent<GameManager>(includeInactive: true);
        World.Log.Error("Change charcter");
        if (GM?.SwimmerPlayerCharacter is not { } model)
        {
            return;
        }
        GM.PlayerCharacter = model;
        if (model.FindInDescendants<TPSwimmerInfo>(includeInactive: true) is { } info)
        {
            GM.TPS_Animator = info.TPS_Animator;
            GM.CharacterAnimator = info.CharacterAnimator;
        }
    }
}
