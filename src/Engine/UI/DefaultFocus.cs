using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>
/// Gives a screen its default control, so Enter, Space or the pad's confirm work at once on every screen. Each time its
/// object is shown the focus goes to <see cref="First"/>; while it stays shown and the focus rests on nothing that
/// could take it (nothing yet, or a control now hidden, switched off or covered), the focus goes to the first of
/// <see cref="Candidates"/> that can. A screen drawn over another takes the focus from it, and the one below takes it
/// back when the top one goes; hiding the object hands the focus back to where it was.
/// </summary>
public sealed class DefaultFocus : Component
{
    private Selectable? _before;

    /// <summary>The screen's controls in order of preference; the first that can take the focus gets it.</summary>
    public List<Selectable> Candidates { get; } = [];

    /// <summary>The preferred control; setting it makes it the only candidate.</summary>
    public Selectable? First
    {
        get => Candidates.Count > 0 ? Candidates[0] : null;
        set
        {
            Candidates.Clear();
            if (value is not null)
            {
                Candidates.Add(value);
            }
        }
    }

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
    protected internal override void OnFrame()
    {
        var ui = World.GetSystem<InterfaceSystem>();
        if (!ui.UsesNavigationKeys || (ui.Focused is { } focused && ui.CanTakeFocus(focused)))
        {
            return;
        }
        foreach (var candidate in Candidates)
        {
            if (ui.CanTakeFocus(candidate))
            {
                ui.Focused = candidate;
                return;
            }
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
