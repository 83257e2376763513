/*
 * Checks the outfit selection screen: paging, buying with coins, unlocking through three rewarded
 * videos, and saving the chosen outfit. Each test opens a WardrobeFixture, often seeding the store
 * before the menu opens, then calls the screen's button handlers directly and compares visible
 * parts and stored values. In the store, the key Character plus the outfit's number holds its
 * unlocked flag, DressUnlocked plus the number holds its count of watched videos, and
 * SelectedVehicle holds the choice.
 */
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;
using NineMonths.Game.Core;
using NineMonths.Game.Wardrobe;

namespace NineMonths.Game.Tests.Wardrobe;

public class VehicleSelectionTests
{
    [Fact]
    public void FreshInstallShowsTheFreeOutfitUnlockedAndSavesItsFlag()
    {
        using var wardrobe = WardrobeFixture.Open();
        Assert.Equal(0, wardrobe.Screen.SelectedIndex);
        // Nothing seeds this flag, so the 1 was written while the screen opened.
        Assert.Equal(1, wardrobe.World.Store.GetInt("Character0"));
        Assert.Equal((true, false, false, false, false), wardrobe.Offers);
        Assert.Equal("0", wardrobe.Screen.TotalCoinsText!.Text);
        Assert.False(wardrobe.Shows(wardrobe.Screen.PrevVehicle_Btn));
        Assert.True(wardrobe.Shows(wardrobe.Screen.NextVehicle_Btn));
        Assert.Equal([true, false, false, false, false], wardrobe.Screen.Vehicles.Select(v => v.IsActive));
    }

    [Fact]
    public void ALockedOutfitShowsItsPriceBuyAndItsVideoProgress()
    {
        // One of the three videos is already counted for outfit 1, so the text must read 1/3 and
        // the image must be filled to a third, compared to three decimals.
        using var wardrobe = WardrobeFixture.Open(store => store.SetInt("DressUnlocked1", 1));
        wardrobe.Screen.NextVehicle();
        Assert.Equal((false, true, true, true, true), wardrobe.Offers);
        Assert.Equal("800", wardrobe.Screen.PriceText!.Text);
        Assert.Equal("1/3", wardrobe.Screen.videosWatchedText!.Text);
        Assert.Equal(1 / 3f, wardrobe.Screen.videosWatchedFilledImage!.FillAmount, 3);
        Assert.True(wardrobe.Shows(wardrobe.Outfit(1).LockIcon));
    }

    [Fact]
    public void WithoutAnAdNetworkTheVideoButtonStaysHidden()
    {
        using var wardrobe = WardrobeFixture.Open(withAds: false);
        wardrobe.Screen.NextVehicle();
        // Only the last flag differs from a locked outfit with ads present: the price and Buy
        // stay, so coins can still unlock it.
        Assert.Equal((false, true, true, true, false), wardrobe.Offers);
    }

    /// <summary>
    /// Outfit 1 costs 800. With 500 coins the no-coins dialog opens instead of the confirmation,
    /// exactly 800 is enough and leaves 0, and 900 leaves 100.
    /// </summary>
    [Theory]
    [InlineData(500, true, false, 500, true)]
    [InlineData(800, false, true, 0, false)]
    [InlineData(900, false, true, 100, false)]
    public void BuyingChargesThePriceOnceOrChangesNothingWithTooFewCoins(int coins, bool noCoinsShown, bool confirmShown, int coinsAfterYes, bool lockedAfter)
    {
        using var wardrobe = WardrobeFixture.Open(store => store.SetInt(GameConstants.TotalCoins, coins));
        wardrobe.Screen.NextVehicle();
        wardrobe.Screen.PurchaseButtonPressed();
        Assert.Equal((noCoinsShown, confirmShown), (wardrobe.Shows(wardrobe.Screen.noCoinsDialog), wardrobe.Shows(wardrobe.Screen.PurchasedObj)));
        if (confirmShown)
        {
            wardrobe.Screen.Purchased_Yes();
            // Pressing Yes twice must end in the same balance as pressing it once, so 900 coins
            // still end at 100.
            wardrobe.Screen.Purchased_Yes();
        }
        Assert.Equal(coinsAfterYes, wardrobe.Coins);
        Assert.Equal(lockedAfter, wardrobe.Outfit(1).islocked);
        Assert.Equal(lockedAfter ? 0 : 1, wardrobe.World.Store.GetInt("Character1"));
        Assert.Equal(lockedAfter, !wardrobe.Offers.Next);
        Assert.False(wardrobe.Shows(wardrobe.Screen.PurchasedObj));
    }

    [Fact]
    public void TooFewCoinsSaysThePriceAndTheBalanceAndOkClosesTheDialog()
    {
        using var wardrobe = WardrobeFixture.Open(store => store.SetInt(GameConstants.TotalCoins, 500));
        wardrobe.Screen.NextVehicle();
        wardrobe.Screen.PurchaseButtonPressed();
        // The reason text receives the price first and the balance second; swapping them would
        // make the message state the wrong amounts.
        Assert.Equal([800, 500], wardrobe.NoCoinsReason.Arguments);
        wardrobe.Screen.Ok_ButtonPressed();
        Assert.False(wardrobe.Shows(wardrobe.Screen.noCoinsDialog));
    }

    [Fact]
    public void CoinsSpentWhileTheConfirmationIsUpBuyNothing()
    {
        using var wardrobe = WardrobeFixture.Open(store => store.SetInt(GameConstants.TotalCoins, 900));
        wardrobe.Screen.NextVehicle();
        wardrobe.Screen.PurchaseButtonPressed();
        // The confirmation opened while 900 coins covered the price of 800. Lowering the balance
        // to 700 before Yes shows that Purchased_Yes checks the store again: it charges nothing,
        // keeps the lock and opens the no-coins dialog.
        wardrobe.World.Store.SetInt(GameConstants.TotalCoins, 700);
        wardrobe.Screen.Purchased_Yes();
        Assert.Equal(700, wardrobe.Coins);
        Assert.True(wardrobe.Outfit(1).islocked);
        Assert.True(wardrobe.Shows(wardrobe.Screen.noCoinsDialog));
    }

    /// <summary>
    /// The third video unlocks the outfit whatever the balance. From 1000 coins the full 800 is
    /// taken and 200 remain; 300 coins do not cover the price, so the balance drops to 0 and not
    /// below it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(300, 0)]
    [InlineData(1000, 200)]
    public void VideosCountOneTwoAndTheThirdUnlocksChargingThePrice(int coins, int coinsAfter)
    {
        using var wardrobe = WardrobeFixture.Open(store => store.SetInt(GameConstants.TotalCoins, coins));
        wardrobe.Ads.RewardedVideoWatched = true;
        wardrobe.Screen.NextVehicle();
        var progress = new List<string>();
        // The first two videos only move the progress text. The third is kept out of the loop so
        // that the lock can be checked just before it.
        for (var i = 0; i < 2; i++)
        {
            wardrobe.Screen.WatchVideoAd();
            progress.Add(wardrobe.Screen.videosWatchedText!.Text);
        }
        Assert.Equal(["1/3", "2/3"], progress);
        Assert.True(wardrobe.Outfit(1).islocked);
        wardrobe.Screen.WatchVideoAd();
        Assert.False(wardrobe.Outfit(1).islocked);
        Assert.Equal(coinsAfter, wardrobe.Coins);
        Assert.Equal(3, wardrobe.World.Store.GetInt("DressUnlocked1"));
        Assert.True(wardrobe.Offers.Next);
    }

    [Fact]
    public void AVideoNotWatchedCountsNothingAndAPayoutReportedTwiceCountsOnce()
    {
        using var wardrobe = WardrobeFixture.Open();
        wardrobe.Screen.NextVehicle();
        wardrobe.Screen.WatchVideoAd();
        Assert.Equal(0, wardrobe.World.Store.GetInt("DressUnlocked1"));
        Assert.Equal("0/3", wardrobe.Screen.videosWatchedText!.Text);
        // With KeepsRewards set, the recorder holds the payout callback instead of running it.
        // That lets the test page on to outfit 2 first and then pay twice: the one count must go
        // to outfit 1, which was shown when the video was requested, and none to outfit 2.
        wardrobe.Ads.KeepsRewards = true;
        wardrobe.Screen.WatchVideoAd();
        wardrobe.Screen.NextVehicle();
        wardrobe.Ads.KeptRewards[0]();
        wardrobe.Ads.KeptRewards[0]();
        Assert.Equal(1, wardrobe.World.Store.GetInt("DressUnlocked1"));
        Assert.Equal(0, wardrobe.World.Store.GetInt("DressUnlocked2"));
    }

    [Fact]
    public void VideoCountsSurviveARestart()
    {
        var folder = Directory.CreateTempSubdirectory("nine-months-wardrobe-").FullName;
        try
        {
            // Both fixtures use a store on this one path, so the file is the only thing that
            // carries the count from the first to the second.
            var path = Path.Combine(folder, SavedStore.FileName);
            using (var first = WardrobeFixture.Open(store: SavedStore.Open(path, DiagnosticsLog.InMemory())))
            {
                first.Ads.RewardedVideoWatched = true;
                first.Screen.NextVehicle();
                first.Screen.NextVehicle();
                first.Screen.WatchVideoAd();
                first.Screen.WatchVideoAd();
                // The count is flushed to the file before the first fixture is disposed, so the
                // second one can read it back.
                first.World.Store.Flush();
            }
            // Declared inside the try block, so this fixture is disposed before the finally block
            // deletes the folder.
            using var again = WardrobeFixture.Open(store: SavedStore.Open(path, DiagnosticsLog.InMemory()));
            again.Screen.NextVehicle();
            again.Screen.NextVehicle();
            Assert.Equal("2/3", again.Screen.videosWatchedText!.Text);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The first three values are the saved outfit, the presses forward and the presses back. Nine
    /// presses forward from 0 stop at 4, the last of five, and hide the next arrow; nine back from
    /// 4 stop at 0 and hide the previous one. From 2, one press each way goes to 3 and returns to 2
    /// with both arrows shown.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 0, 4, true, false)]
    [InlineData(0, 3, 0, 3, true, true)]
    [InlineData(4, 0, 9, 0, false, true)]
    [InlineData(2, 1, 1, 2, true, true)]
    public void PagingStopsAtBothEndsAndHidesTheArrowThere(int saved, int nexts, int prevs, int shown, bool prevArrow, bool nextArrow)
    {
        using var wardrobe = WardrobeFixture.Open(store => store.SetInt(GameConstants.SelectedVehicle, saved));
        for (var i = 0; i < nexts; i++)
        {
            wardrobe.Screen.NextVehicle();
        }
        for (var i = 0; i < prevs; i++)
        {
            wardrobe.Screen.PrevVehicle();
        }
        Assert.Equal(shown, wardrobe.Screen.SelectedIndex);
        Assert.Equal((prevArrow, nextArrow), (wardrobe.Shows(wardrobe.Screen.PrevVehicle_Btn), wardrobe.Shows(wardrobe.Screen.NextVehicle_Btn)));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == shown), wardrobe.Screen.Vehicles.Select(v => v.IsActive));
    }

    /// <summary>
    /// The valid indices are 0 to 4, so -3 is raised to 0 and 42 is lowered to 4.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(42, 4)]
    public void ASavedOutfitOutOfRangeShowsTheNearestOne(int saved, int shown)
    {
        using var wardrobe = WardrobeFixture.Open(store => store.SetInt(GameConstants.SelectedVehicle, saved));
        Assert.Equal(shown, wardrobe.Screen.SelectedIndex);
    }

    [Fact]
    public void NextSavesAnUnlockedOutfitAndGoesToTheLevelSelectionButNotALockedOne()
    {
        using var wardrobe = WardrobeFixture.Open(store => store.SetInt("Character3", 1));
        wardrobe.Screen.NextVehicle();
        wardrobe.Screen.NextButtonPressed();
        // The press was made on outfit 1, which is still locked, so the stored choice must remain
        // 0. Two more steps reach outfit 3, which the seeded flag has unlocked, and there the same
        // button saves 3.
        Assert.Equal(0, wardrobe.World.Store.GetInt(GameConstants.SelectedVehicle));
        wardrobe.Screen.NextVehicle();
        wardrobe.Screen.NextVehicle();
        Assert.False(wardrobe.Outfit(3).islocked);
        wardrobe.Screen.NextButtonPressed();
        Assert.Equal(3, wardrobe.World.Store.GetInt(GameConstants.SelectedVehicle));
        // The scene change waits for a hold time before the level selection opens, so the world is
        // stepped just past it.
        wardrobe.World.StepFor(Game.Menus.SceneChangeOptions.OtherHoldSeconds + 0.1);
        Assert.Equal(GameConstants.LevelSelection, wardrobe.World.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void TheCoinTextFollowsTheStoreEveryHalfSecond()
    {
        using var wardrobe = WardrobeFixture.Open();
        wardrobe.World.Store.SetInt(GameConstants.TotalCoins, 1300);
        // A little more than one interval is stepped, so the periodic refresh runs at least once
        // after the store has changed. The test calls nothing on the screen itself, so the new
        // text can only come from that refresh.
        wardrobe.World.StepFor(VehicleSelection.CoinUpdateInterval + 0.05);
        Assert.Equal("1300", wardrobe.Screen.TotalCoinsText!.Text);
    }
}
