using NineMonths.Engine.Core;

namespace NineMonths.Game.Phone;

/// <summary>
/// The shopping checklist of a level in a real shop: each child of its object is one entry; every item picked ticks
/// its entry, and when all are ticked the level's next point shows.
/// </summary>
public sealed class AddToCart : Component
{
    public SceneObject? ItemsCheckList;
    public int counter;
    public int NoOfItemsPicked;
    public SceneObject? NextPoint;

    protected override void OnEnabled()
    {
        ItemsCheckList?.IsActive = true;
        counter = Owner.Children.Count;
    }

    /// <summary>Ticks one more entry; the next point shows exactly when the last is ticked.</summary>
    public void ItemTicked()
    {
        NoOfItemsPicked++;
        if (NoOfItemsPicked == counter)
        {
            NextPoint?.IsActive = true;
        }
    }
}
