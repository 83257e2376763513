using NineMonths.Engine.Core;

namespace NineMonths.Game.Props;

/// <summary>Shows another object each time its own object is shown.</summary>
public class ActivateObject : Component
{
    public SceneObject? obj;

    protected override void OnEnabled() => obj?.IsActive = true;
}
