/*
 * Checks the shopping list, where AddToCart counts picked items and shows the next point once all
 * of them are in. Each ItemAddedToCart knows its list and its own tick, and reports a pick through
 * ItemPicked. Checklist builds both sides, and the tests then report items directly or through a
 * PickupItem on the same object.
 */
using NineMonths.Engine.Core;
using NineMonths.Game.Phone;
using NineMonths.Game.Props;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Phone;

public class ShoppingChecklistTests
{
    private static (AddToCart List, ItemAddedToCart[] Items) Checklist(GameplayFixture game, int entries)
    {
        var level = game.Manager.LevelObjects[0];
        var display = level.CreateChild("CheckList");
        display.IsActive = false;
        var holder = level.CreateChild("Entries");
        // The holder stays inactive until the list and its entries are complete. Activating it at
        // the end shows the checklist and sets counter to the number of entries, so entries added
        // later could be missed.
        holder.IsActive = false;
        var list = holder.Add<AddToCart>();
        list.ItemsCheckList = display;
        list.NextPoint = level.CreateChild("Checkout");
        list.NextPoint.IsActive = false;
        var items = new ItemAddedToCart[entries];
        for (var i = 0; i < entries; i++)
        {
            var tick = holder.CreateChild($"Entry{i + 1}").CreateChild("Tick");
            tick.IsActive = false;
            var item = level.CreateChild($"Item{i + 1}");
            item.Add<PickupItem>();
            items[i] = item.Add<ItemAddedToCart>();
            items[i].itemPicked = tick;
            items[i].items = list;
        }
        holder.IsActive = true;
        return (list, items);
    }

    /// <summary>
    /// Items are picked in the order 3, 1, 2, so each tick must follow its own item and not the
    /// order of picking. Two of three picks must not yet show the next point.
    /// </summary>
    [Fact]
    public void TheNextPointShowsAtTheThirdPickedItemAndNotBefore()
    {
        using var game = GameplayFixture.Start();
        var (list, items) = Checklist(game, 3);
        Assert.True(list.ItemsCheckList!.IsActive);
        Assert.Equal(3, list.counter);

        items[2].ItemPicked();
        items[0].ItemPicked();
        Assert.False(list.NextPoint!.IsActive);
        Assert.True(items[2].itemPicked!.IsActive && items[0].itemPicked!.IsActive && !items[1].itemPicked!.IsActive);

        items[1].ItemPicked();
        Assert.True(list.NextPoint.IsActive);
    }

    /// <summary>
    /// With two entries, counting the same item twice would reach 2 and show the next point
    /// although the other item is missing.
    /// </summary>
    [Fact]
    public void AnItemReportedTwiceTicksItsEntryOnce()
    {
        using var game = GameplayFixture.Start();
        var (list, items) = Checklist(game, 2);
        items[0].ItemPicked();
        items[0].ItemPicked();
        Assert.Equal(1, list.NoOfItemsPicked);
        Assert.False(list.NextPoint!.IsActive);
    }

    [Fact]
    public void PickingTheItemThroughItsPickUpTicksItsEntry()
    {
        using var game = GameplayFixture.Start();
        var (list, items) = Checklist(game, 1);
        var pickup = items[0].Owner.Get<PickupItem>()!;
        pickup.NextPoint = list.NextPoint;
        // Only the PickupItem is called, so the tick shows that it passes the pick on to the
        // ItemAddedToCart beside it.
        pickup.ItemPicked();
        Assert.Equal(1, list.NoOfItemsPicked);
        Assert.True(items[0].itemPicked!.IsActive);
    }
}
