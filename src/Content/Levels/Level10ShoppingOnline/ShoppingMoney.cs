using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Content.Levels;

/// <summary>
/// Makes sure she can afford the shop's cheapest product when the level starts: a player who spent her coins
/// elsewhere, with no rewarded video to be had, could otherwise never place the order the level asks for.
/// </summary>
public sealed class ShoppingMoney : Component
{
    /// <summary>The least balance the level starts with: the cheapest product's price.</summary>
    public int Least { get; set; }

    protected override void OnStarted()
    {
        var balance = World.Store.GetInt(GameConstants.TotalCoins, 0);
        if (balance >= Least)
        {
            return;
        }
        CoinBalance.Add(World.Store, Least - balance);
        World.Log.Info($"Shopping online: {balance} coins is not enough for any product; the balance is made up to {Least}.");
    }
}
