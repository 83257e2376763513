namespace NineMonths.Game.Props;

/// <summary>A component beside a pick-up item that hears when it is picked, such as a shopping list ticking the item off.</summary>
public interface IItemPickedListener
{
    /// <summary>The item on the same object has just been picked.</summary>
    void ItemPicked();
}
