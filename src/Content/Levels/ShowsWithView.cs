using NineMonths.Engine.Core;

namespace NineMonths.Content.Levels;

/// <summary>Shows another object while its own object shows (a level's view and its interface part, the play interface and the pause button), and hides it after.</summary>
public sealed class ShowsWithView : Component
{
    /// <summary>The object that goes with this one.</summary>
    public SceneObject? Shown;

    protected override void OnEnabled() => Shown?.IsActive = true;

    protected override void OnDisabled() => Shown?.IsActive = false;
}
