/*
 * Drives the cross-promotion manager and its two placements, the icon and the full-screen picture,
 * inside a simulated CrossPromotionWorld. Each test sets up what the picture source can serve,
 * hands the manager a list built by Json, and runs half a second or more so the downloads can end.
 * The placements are then activated and read back, since what they show depends on which pictures
 * have arrived. Json and WithPictures must build the same addresses, or nothing would be served
 * for an entry.
 */
using NineMonths.Game.Tests.Support;
using NineMonths.Tests.Shared;

namespace NineMonths.Game.Tests.Ads;

/// <summary>The cross-promotion rotation and placements: the game itself skipped, own pictures and network interstitials in turn, a picture that did not arrive never shown.</summary>
public class CrossPromotionTests
{
    /// <summary>
    /// Gives each app one entry in both lists: "x" yields x.png for the icon and x-full.png for the
    /// full screen, both leading to an address that ends in "id=x". The tests recognise an app by
    /// that ending.
    /// </summary>
    private static string Json(params string[] apps) =>
        "{\"iconAdsdata\": [" + string.Join(",", apps.Select(app => $"{{\"ImageLink\": \"https://promo.example/{app}.png\", \"AppUrl\": \"https://apps.example/details?id={app}\"}}")) + "]," +
        " \"InterstatialAdsdata\": [" + string.Join(",", apps.Select(app => $"{{\"ImageLink\": \"https://promo.example/{app}-full.png\", \"AppUrl\": \"https://apps.example/details?id={app}\"}}")) + "]}";

    /// <summary>
    /// Registers both pictures of each app before any list is read, because reading the list is
    /// what sets off the requests. The caller owns the returned world and disposes it.
    /// </summary>
    private static CrossPromotionWorld WithPictures(bool online, params string[] apps)
    {
        var promo = new CrossPromotionWorld(online);
        foreach (var app in apps)
        {
            promo.Pictures.Serve($"https://promo.example/{app}.png", TinyPng.Make(4, 4));
            promo.Pictures.Serve($"https://promo.example/{app}-full.png", TinyPng.Make(8, 6));
        }
        return promo;
    }

    [Fact]
    public void TheIconRotatesThroughTheAppsSkippingTheGameItselfEveryFifteenSeconds()
    {
        using var promo = WithPictures(true, "com.example.garden", CrossPromotionWorld.ThisGame, "com.example.kites");
        promo.Manager.AfterStaticCpJsonRead(Json("com.example.garden", CrossPromotionWorld.ThisGame, "com.example.kites"));
        promo.Run(0.5);
        promo.Icon.Owner.IsActive = true;
        promo.Run(2.5);

        Assert.EndsWith("com.example.garden", promo.Icon.AppUrl, StringComparison.Ordinal);
        Assert.True(promo.Icon.IconAd!.IsEnabled);
        // Seventeen seconds is more than one fifteen-second turn and less than two, so each run
        // crosses one change: garden to kites, passing over the game itself, then back round to
        // garden.
        promo.Run(17);
        Assert.EndsWith("com.example.kites", promo.Icon.AppUrl, StringComparison.Ordinal);
        promo.Run(17);
        Assert.EndsWith("com.example.garden", promo.Icon.AppUrl, StringComparison.Ordinal);

        promo.Icon.ClickOnIconAd();
        // Single also proves that one click opens one address.
        Assert.Equal("https://apps.example/details?id=com.example.garden", promo.Opener.Opened.Single().AbsoluteUri);
    }

    [Fact]
    public void AListOfOnlyTheGameItselfShowsNothing()
    {
        using var promo = WithPictures(true, CrossPromotionWorld.ThisGame);
        promo.Manager.AfterStaticCpJsonRead(Json(CrossPromotionWorld.ThisGame));
        promo.Run(0.5);
        promo.ShowPlacements();
        promo.Run(3);

        Assert.False(promo.Icon.IconAd!.IsEnabled);
        Assert.False(promo.FullScreen.InterstatialAd!.IsActive);
    }

    [Fact]
    public void TheFullScreenPlacementAlternatesOwnPicturesAndNetworkInterstitialsAndAlwaysCloses()
    {
        using var promo = WithPictures(true, "com.example.garden");
        promo.Manager.AfterStaticCpJsonRead(Json("com.example.garden"));
        promo.Run(0.5);
        var shown = new List<bool>();
        for (var turn = 0; turn < 3; turn++)
        {
            promo.FullScreen.Owner.IsActive = true;
            promo.Run(1.5);
            var open = promo.FullScreen.InterstatialAd!.IsActive;
            shown.Add(open);
            if (open)
            {
                // The open picture holds the game at scale 0, and it is CloseAd that brings back
                // 1.
                Assert.Equal(0.0, promo.World.Time.Scale);
                promo.FullScreen.CloseAd();
                Assert.Equal(1.0, promo.World.Time.Scale);
            }
            // Going inactive lets the next activation count as a new turn; without it, setting
            // IsActive to true again would change nothing.
            promo.FullScreen.Owner.IsActive = false;
        }

        Assert.Equal([true, false, true], shown);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(0.5)]
    public void ClosingTheFullScreenPictureGivesBackTheTimeScaleItFound(double found)
    {
        using var promo = WithPictures(true, "com.example.garden");
        promo.Manager.AfterStaticCpJsonRead(Json("com.example.garden"));
        promo.Run(0.5);
        promo.FullScreen.Owner.IsActive = true;
        // The scale is set before the run in which the picture opens. The 0.5 case fails if
        // closing merely writes 1.
        promo.World.Time.Scale = found;
        promo.Run(2.5);
        Assert.True(promo.FullScreen.InterstatialAd!.IsActive);

        promo.FullScreen.CloseAd();

        Assert.Equal(found, promo.World.Time.Scale);
    }

    [Fact]
    public void OfflineAtTheStartNoPictureArrivesSoNeitherTheIconNorTheFullScreenPictureEverShows()
    {
        using var promo = WithPictures(false, "com.example.garden");
        promo.Manager.AfterStaticCpJsonRead(Json("com.example.garden"));
        promo.Run(0.5);
        promo.ShowPlacements();
        promo.Run(5);

        // The pictures could have been served, so an empty list shows that nothing was even
        // requested.
        Assert.Empty(promo.Pictures.Asked);
        Assert.False(promo.Icon.IconAd!.IsEnabled);
        Assert.False(promo.FullScreen.InterstatialAd!.IsActive);
        Assert.Equal(1.0, promo.World.Time.Scale);
    }

    [Fact]
    public void AFailedDownloadEndsItsListsChainAndLaterEntriesGetNoPicture()
    {
        using var promo = new CrossPromotionWorld();
        // Only b.png can be served, so a.png and a-full.png both fail.
        promo.Pictures.Serve("https://promo.example/b.png", TinyPng.Make(4, 4));
        promo.Manager.AfterStaticCpJsonRead(Json("a", "b"));
        promo.Run(1);

        // Each list downloads in its own chain and stops at its first failure: both pictures of
        // "a" are asked for, and b.png never is, although it would have arrived. Sorting keeps the
        // check independent of which chain asks first.
        Assert.Equal(["https://promo.example/a-full.png", "https://promo.example/a.png"], promo.Pictures.Asked.Select(a => a.OriginalString).Order());
        Assert.All(promo.Manager.data!.iconAdsdata, entry => Assert.Null(entry.image));
    }
}
