using System.Globalization;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Game.Wardrobe;

/// <summary>
/// One outfit's lock: its coin price, the rewarded videos that unlock it and its saved unlock flag, read again each
/// time its display is shown.
/// </summary>
public class ItemLockController : Component
{
    public const int DefaultVideos = 3;

    public int price;
    public int priceInVideos = DefaultVideos;
    public string prefix = "Character";
    public int id;
    public bool islocked;
    public int totalCoins;
    public SceneObject? LockIcon;
    public PlainText? PriceText;

    /// <summary>The saved key of the unlock flag, as in "Character1".</summary>
    public string UnlockKey => prefix + id.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnabled() => ReadLock();

    protected override void OnStarted() => ReadLock();

    /// <summary>Reads the balance and the flag; a free outfit is marked unlocked in the store.</summary>
    public void ReadLock()
    {
        totalCoins = World.Store.GetInt(GameConstants.TotalCoins, 0);
        PriceText?.Text = price.ToString(CultureInfo.InvariantCulture);
        if (price <= 0)
        {
            World.Store.SetInt(UnlockKey, 1);
        }
        Unlock(World.Store.GetInt(UnlockKey, 0) == 0);
    }

    /// <summary>Charges the price (the balance never goes below none), saves the flag and shows the outfit unlocked.</summary>
    public void Purchase()
    {
        totalCoins = CoinBalance.Add(World.Store, -Math.Max(0, price));
        World.Store.SetInt(UnlockKey, 1);
        Unlock(false);
    }

    /// <summary>Sets the lock to <paramref name="u"/>; the padlock shows exactly while locked.</summary>
    public void Unlock(bool u)
    {
        islocked = u;
        LockIcon?.IsActive = u;
    }
}
