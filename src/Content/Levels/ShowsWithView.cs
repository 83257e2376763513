using NineMonths.Engine.Core;

namespace NineMonths.Content.Levels;

/// <summary>Shows an interface part of a level's own view while the view's camera is active, and hides it after.</summary>
public sealed class ShowsWithView : Component
{
    /// <summary>The interface part that goes with the view.</summary>
    public SceneObject? Shown;

    protected override void OnEnabled() => Shown?.IsActive = true;

    protected override void OnDisabled() => Shown?.IsActive = false;
}
