using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>
/// A debug tool that draws itself with the immediate-mode panel: while live it is asked once a frame to lay out its
/// labels, bars and toggles from the top left of the screen, reading back what the player changed.
/// </summary>
public abstract class DebugPanelComponent : Component
{
    /// <summary>Lays out the tool's controls for this frame.</summary>
    protected internal abstract void OnPanel(DebugPanel panel);

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<InterfaceSystem>().DebugPanels.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.FindSystem<InterfaceSystem>()?.DebugPanels.Remove(this);
}
