using NineMonths.Engine.Core;
using NineMonths.Game.Props;

namespace NineMonths.Game.Phone;

/// <summary>On an item to pick in a shop: once it is picked its tick shows on the checklist, counted once however often the pick is reported.</summary>
public sealed class ItemAddedToCart : Component, IItemPickedListener
{
    public SceneObject? itemPicked;
    public AddToCart? items;

    private bool _isTicked;

    public void ItemPicked()
    {
        if (_isTicked)
        {
            return;
        }
        _isTicked = true;
        itemPicked?.IsActive = true;
        items?.ItemTicked();
    }
}
