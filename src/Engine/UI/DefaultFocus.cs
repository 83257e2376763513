using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>
/// Gives the keyboard and gamepad focus to <see cref="First"/> each time its object is shown, so Enter works at
/// once on every screen, and hands the focus back to where it was when the object is hidden again.
/// </summary>
public sealed class DefaultFocus : Component
{
    private Selectable? _before;

    /// <summary>The control that takes the focus when the object is shown.</summary>
    public Selectable? First { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        var ui = World.GetSystem<InterfaceSystem>();
        _before = ui.Focused;
        if (First is not null)
        {
            ui.Focused = First;
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        if (World.FindSystem<InterfaceSystem>() is not { } ui)
        {
            return;
        }
        // Only a focus this screen still holds (or lost with it) goes back; another screen's focus stays.
        if (ui.Focused is null || IsWithin(ui.Focused.Owner, Owner))
        {
            ui.Focused = _before;
        }
        _before = null;
    }

    private static bool IsWithin(SceneObject item, SceneObject root)
    {
        for (var current = item; current is not null; current = current.Parent)
        {
            if (current == root)
            {
                return true;
            }
        }
        return false;
    }
}
