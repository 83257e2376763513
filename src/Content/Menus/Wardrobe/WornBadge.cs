using NineMonths.Engine.Core;
using NineMonths.Game.Core;
using NineMonths.Game.Wardrobe;

namespace NineMonths.Content.Menus.Wardrobe;

/// <summary>
/// An outfit display's badge: "Selected" on the outfit she wears now, "Yours" on another unlocked one, nothing on a
/// locked one; read each time the display shows and every half second while it does.
/// </summary>
public sealed class WornBadge : Component
{
    public SceneObject? Selected;
    public SceneObject? Owned;

    protected override void OnEnabled()
    {
        Refresh();
        CallRepeating(nameof(Refresh), 0.25, 0.5);
    }

    protected override void OnDisabled() => CancelCall(nameof(Refresh));

    public void Refresh()
    {
        if (Owner.Get<ItemLockController>() is not { } item)
        {
            return;
        }
        var worn = !item.islocked && World.Store.GetInt(GameConstants.SelectedVehicle, 0) == item.id;
        Selected?.IsActive = worn;
        Owned?.IsActive = !item.islocked && !worn;
    }
}
