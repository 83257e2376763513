using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// The exit dialog's warning that leaving loses the level's progress: shown while the level is still played, put
/// away once it is won or lost, when nothing is left to lose (a won level's coins are already paid).
/// </summary>
public sealed class LossWarning : Component
{
    /// <summary>The warning line.</summary>
    public SceneObject? Warning { get; set; }

    protected override void OnEnabled() => Warning?.IsActive = GameManager.Instance is not { HasResult: true };
}
