using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Content.Levels;

/// <summary>While the pram's anchor is in front of her, she walks pushing it; her own walk comes back when it goes.</summary>
public sealed class PushingPramMotion : Component
{
    /// <summary>Her motion while pushing.</summary>
    public MotionGraph? Pushing;

    private MotionGraph? _walking;

    protected override void OnEnabled()
    {
        if (World.FindComponent<GameManager>(includeInactive: true)?.CharacterAnimator is { } animator && Pushing is not null)
        {
            _walking = animator.Graph;
            animator.Graph = Pushing;
        }
    }

    protected override void OnDisabled()
    {
        if (_walking is not null && World.FindComponent<GameManager>(includeInactive: true)?.CharacterAnimator is { } animator)
        {
            animator.Graph = _walking;
        }
        _walking = null;
    }
}
