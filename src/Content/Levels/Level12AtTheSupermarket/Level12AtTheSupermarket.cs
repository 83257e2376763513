using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Layout;
using NineMonths.Game.Levels;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 12, "At the supermarket": from the entrance, with the shopping list on screen, she finds the milk in the
/// chillers, the bread on its shelf, the fruit in the crates and a pack of nappies, which she carries; each ticks its
/// line, and with all four the checkout lights up, where paying the cashier ends the level.
/// </summary>
public sealed class Level12AtTheSupermarket : ILevelHome
{
    private const float Floor = 0.06f;

    public LevelPlan Plan { get; } = new(12, "At the supermarket", 180, true, TownLayout.SupermarketEntrance, "Find milk, bread, fruit and nappies, then pay.", true);

    // Behind the first checkout, by the till, facing the customers.
    private static readonly TownPlace Cashier = new("Cashier", new(43.7f, Floor, -8.9f), 0f);

    private static readonly Grocery[] List = [Groceries.Milk, Groceries.Bread, Groceries.Fruit, Groceries.Nappies];

    // In through the door and from the end of the main aisle to each thing, round the shelf ends.
    private static readonly Vector3[][] Ways =
    [
        [new(40f, Floor, 0f), new(43.5f, Floor, 0f), new(47f, Floor, -0.5f), new(51f, Floor, -1.3f), new(55f, Floor, -2.4f), new(58.4f, Floor, -3.6f)],
        [new(40f, Floor, 0f), new(43.5f, Floor, 0.5f), new(46.2f, Floor, 2.5f), new(46.2f, Floor, 7.5f), new(46.3f, Floor, 12.3f), new(48.8f, Floor, 12.3f), new(51.2f, Floor, 11.6f)],
        [new(40f, Floor, 0f), new(43.5f, Floor, 0.5f), new(45.9f, Floor, 2.5f), new(45.9f, Floor, 6.5f), new(45.8f, Floor, 9.6f)],
        [new(40f, Floor, 0f), new(43.5f, Floor, -0.5f), new(46.3f, Floor, -2.5f), new(46.3f, Floor, -5.2f), new(46.5f, Floor, -7.4f), new(49f, Floor, -7.5f), new(51.2f, Floor, -8.4f)],
    ];

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        var checkout = Checkout(kit, "L12_PAID", "That's everything on the list. All paid, time to go home!");
        ShoppingList.Build(kit, "ShoppingList", List, Ways, checkout.Owner);
    }

    /// <summary>
    /// The checkout, shown once the list is done, with arrows down the gap between the checkouts and the shelves: its
    /// cut-scene of paying, with no next point, ends the level.
    /// </summary>
    internal static LevelHandler Checkout(LevelKit kit, string textKey, string english)
    {
        var cashier = CharacterFactory.Create(kit.Root.CreateChild("Cashier"), Cast.Cashier, null);
        cashier.Root.SetWorldPlacement(Cashier.Position, Cashier.Rotation);
        var pay = kit.CutSceneStep<LevelHandler>("Checkout", TownLayout.Checkout, TownLayout.Checkout, new Vector3(46.6f, 1.9f, -5.2f), textKey, english, CharacterGraphs.Playing(ActivityClips.Talk()));
        pay.Owner.IsActive = false;
        PathGuide.Add(pay.Owner, new(46.6f, Floor, -3.5f), new(46.6f, Floor, -6.4f), new(45.3f, Floor, -6.9f));
        return pay;
    }
}
