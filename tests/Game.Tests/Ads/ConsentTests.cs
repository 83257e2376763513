/*
 * Plays through the consent form of the simulated Bluebell network and follows what the answer
 * does to ads, since each load request records whether it was personalised. Asking turns the form
 * on; a test then answers on the network's screen, runs the world and reads the consent status and
 * the requests. Two worlds opened one after the other on the same folder stand for two starts of
 * the game.
 */
using NineMonths.Engine.Input;
using NineMonths.Game.Tests.Support;
using NineMonths.Services.Ads;
using NineMonths.Services.Ads.Consent;

namespace NineMonths.Game.Tests.Ads;

/// <summary>The consent flow: the form on a first start only, the choice kept, withdrawal respected, failures contained.</summary>
public class ConsentTests
{
    private static BluebellBehaviour Asking => AdsWorld.Quick with { ConsentRequired = true };

    [Fact]
    public void AFirstStartShowsTheFormOnceAndTheKeptChoiceIsNotAskedForAgain()
    {
        using var folder = new AdsFolder();
        {
            // The first world is disposed before the second opens on the same folder, so the
            // second can know the answer only from what was kept there.
            using (var first = new AdsWorld(Asking, folder.Path))
            {
                first.Run(1);
                Assert.True(first.Network.Screen.IsConsentFormShown);
                Assert.Equal(0.0, first.World.Time.Scale);
                Assert.False(first.Network.Consent.LastUnderAgeTag);

                first.Network.Screen.Choose(personalised: true);
                first.Run(2);

                Assert.False(first.Network.Screen.IsConsentFormShown);
                Assert.Equal(1.0, first.World.Time.Scale);
                Assert.Equal(ConsentStatus.Obtained, first.Network.Consent.Status);
            }
            using var second = new AdsWorld(Asking, folder.Path).Started();
            second.Run(2);

            Assert.False(second.Network.Screen.IsConsentFormShown);
            Assert.True(second.Network.Loads.Count > 0);
            Assert.All(second.Network.Loads, load => Assert.True(load.Personalised));
        }
    }

    /// <summary>
    /// The key press does answer the form, as the status becomes Obtained, but with the answer that
    /// keeps ads from being personalised.
    /// </summary>
    [Fact]
    public void EnterOnTheFormAsItOpensDoesNotAllowPersonalisedAds()
    {
        using var ads = new AdsWorld(Asking).Started();
        Assert.True(ads.Network.Screen.IsConsentFormShown);
        var keys = ads.World.GetSystem<InputState>().Scripted;

        keys.SetKey(Key.Enter, true);
        ads.Step();
        keys.SetKey(Key.Enter, false);
        ads.Step(2);

        Assert.False(ads.Network.Screen.IsConsentFormShown);
        Assert.Equal(ConsentStatus.Obtained, ads.Network.Consent.Status);
        Assert.False(ads.Network.Consent.PersonalisedAllowed);
    }

    [Fact]
    public void LoadsBeforeTheChoiceAndAfterAWithdrawalAreNotPersonalised()
    {
        using var ads = new AdsWorld(Asking).Started();
        Assert.True(ads.Network.Screen.IsConsentFormShown);
        Game.Ads.AdsCallingHelper.Show_Banner_Ad();
        // Assert.All passes on an empty list, so there has to be at least one request before the
        // flags mean anything.
        Assert.NotEmpty(ads.Network.Loads);
        Assert.All(ads.Network.Loads, load => Assert.False(load.Personalised));
        ads.Network.Screen.Choose(personalised: true);
        ads.Run(1);
        // A request keeps the flag it was made with, so a rewarded ad is used up to bring about a
        // new request that shows the current choice.
        AdsCallingHelperShowsAndReloads(ads);
        Assert.True(ads.Network.Loads[^1].Personalised);

        Assert.True(ads.Ads.ReviewConsent());
        ads.Run(1);
        Assert.True(ads.Network.Screen.IsConsentFormShown);
        ads.Network.Screen.Choose(personalised: false);
        ads.Run(1);
        // Marks where the requests after the withdrawal begin; earlier ones include personalised
        // loads and are skipped below.
        var before = ads.Network.Loads.Count;
        AdsCallingHelperShowsAndReloads(ads);

        Assert.True(ads.Network.Loads.Count > before);
        Assert.All(ads.Network.Loads.Skip(before), load => Assert.False(load.Personalised));
        Assert.False(ads.Network.Consent.PersonalisedAllowed);
    }

    /// <summary>
    /// Shows a rewarded ad, closes it and waits long enough for the next one to be requested. It
    /// counts on a rewarded ad being loaded when it is called.
    /// </summary>
    private static void AdsCallingHelperShowsAndReloads(AdsWorld ads)
    {
        Game.Ads.AdsCallingHelper.Show_Rewarded_Ad(null);
        ads.Run(0.5);
        ads.Network.Screen.PressClose();
        ads.Run(1.5);
    }

    /// <summary>
    /// Each row has a label for the assertion message, a behaviour that breaks one step of the
    /// flow, and the beginning of the log line to expect, so more detail may follow it in the log.
    /// </summary>
    public static TheoryData<string, BluebellBehaviour, string> Failures => new()
    {
        { "update", Asking with { ConsentUpdateFails = true }, "The consent information could not be updated" },
        { "form", Asking with { ConsentFormFails = true }, "The consent form could not be loaded." },
    };

    /// <summary>
    /// A failed step counts as no permission: ads are still loaded, but none of the requests is
    /// personalised.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void AConsentErrorIsLoggedEndsTheFlowAndAdsAreStillRequested(string failing, BluebellBehaviour behaviour, string logged)
    {
        using var ads = new AdsWorld(behaviour).Started();
        ads.Run(3);

        Assert.False(ads.Network.Screen.IsConsentFormShown, failing);
        Assert.Contains(ads.Lines, line => line.StartsWith(logged, StringComparison.Ordinal));
        Assert.True(ads.Ads.IsInterstitialAvailable());
        Assert.All(ads.Network.Loads, load => Assert.False(load.Personalised));
    }

    [Fact]
    public void WhereConsentIsNotNeededNoFormShowsAndAdsMayBePersonalised()
    {
        using var ads = new AdsWorld().Started();

        Assert.False(ads.Network.Screen.IsConsentFormShown);
        Assert.Equal(ConsentStatus.NotRequired, ads.Network.Consent.Status);
        Assert.True(ads.Network.Loads[^1].Personalised);
        // With no consent required there is no form to bring back, so the call returns false,
        // where the withdrawal test gets true.
        Assert.False(ads.Ads.ReviewConsent());
    }

    /// <summary>
    /// Text that is not JSON, a status other than Obtained, a missing field, wrong types and an
    /// array as root are all refused. The second row says personalised is true, yet the player is
    /// asked again instead of being taken at that value.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"status\":\"Required\",\"personalised\":true}")]
    [InlineData("{\"status\":\"Obtained\"}")]
    [InlineData("{\"status\":7,\"personalised\":\"yes\"}")]
    [InlineData("[]")]
    public void AKeptChoiceThatCannotBeReadIsReportedAndThePlayerAskedAgain(string kept)
    {
        using var folder = new AdsFolder();
        File.WriteAllText(Path.Combine(folder.Path, BluebellConsent.FileName), kept);
        using var ads = new AdsWorld(Asking, folder.Path);
        ads.Run(1);

        Assert.True(ads.Network.Screen.IsConsentFormShown);
        Assert.Contains(ads.World.Diagnostics.Lines, line => line.Contains("cannot be read", StringComparison.Ordinal));
    }
}
