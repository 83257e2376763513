using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Characters;

/// <summary>Keeps a character's animator at hand for the scene's animation events.</summary>
public class GirlAnimatorController : Component
{
    public SceneObject? GirlCharacter;
    public MotionPlayer? girlAnimator;

    protected override void OnStarted() => girlAnimator = GirlCharacter?.FindInDescendants<MotionPlayer>(includeInactive: true);

    public void SitAnimation()
    {
    }
}
