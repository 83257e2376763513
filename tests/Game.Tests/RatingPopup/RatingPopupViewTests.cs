/*
 * Tests the rating popup's view against the RatingPrompt system that decides when it shows. The
 * constructor builds a bare world with store settings, one open scene and the view, then relaxes
 * the rules so that a single won level brings the popup up. Tests offer the popup, click its
 * controls through InterfaceSystem, and read the outcome from the view, the prompt's state and the
 * recorded addresses.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;
using NineMonths.Game.RatingPopup;
using NineMonths.Services.Addresses;

namespace NineMonths.Game.Tests.RatingPopup;

public sealed class RatingPopupViewTests : IDisposable
{
    private readonly World _world = new();
    private readonly RatingPopupView _view;

    public RatingPopupViewTests()
    {
        _world.Settings = Engine.Config.SettingsFile.FromJson(
            """{ "build": { "storePageAddress": "https://store.example/details?id=", "packageIdentifier": "com.quarrymint.ninemonths" } }""",
            _world.Diagnostics);
        _world.Scenes.Registry.Register("Results", _ => { });
        _world.Scenes.Open("Results");
        _view = RatingPopupView.Build(_world, null);
        var prompt = _world.GetSystem<RatingPrompt>();
        // Replaces the rules in force, so one OfferAfterWonLevel call is enough unless a test sets
        // stricter ones.
        prompt.Rules = new RatingPromptRules { MinimumStarts = 1, MinimumWonLevels = 1 };
        _world.StepFrames(1);
    }

    public void Dispose() => _world.Dispose();

    private InterfaceSystem Interface => _world.GetSystem<InterfaceSystem>();

    [Fact]
    public void It_stays_hidden_until_the_rules_let_it_appear_after_a_won_level()
    {
        // Two wins needed: the first offer is counted but shows nothing, the second shows the
        // popup.
        _world.GetSystem<RatingPrompt>().Rules = new RatingPromptRules { MinimumStarts = 1, MinimumWonLevels = 2 };
        Assert.False(_view.IsShown);

        _world.GetSystem<RatingPrompt>().OfferAfterWonLevel();
        Assert.False(_view.IsShown);

        _world.GetSystem<RatingPrompt>().OfferAfterWonLevel();
        Assert.True(_view.IsShown);
        Assert.Equal(RatingPopupView.TitleKey, _world.FindByPath("RatingPopup/Panel/Card/Title/Text")!.Get<LocalizedFlexibleText>()!.localizationKey);
    }

    [Fact]
    public void A_star_rates_opens_the_store_page_and_closes()
    {
        _world.GetSystem<RatingPrompt>().OfferAfterWonLevel();
        _world.StepFrames(1);

        // Click returns null when the press went through and otherwise a text giving the reason,
        // as the last test's "hidden" check shows.
        Assert.Null(Interface.Click(_view.Stars[3].Owner));

        Assert.False(_view.IsShown);
        Assert.True(_world.GetSystem<RatingPrompt>().State.Rated);
        // The cast relies on the world's opener being a recording one, since no test here installs
        // it. The expected address is the configured store page followed by the package
        // identifier.
        var opened = ((RecordingAddressOpener)_world.GetSystem<AddressOpening>().Opener).Opened;
        Assert.Equal("https://store.example/details?id=com.quarrymint.ninemonths", Assert.Single(opened).AbsoluteUri);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Later_closes_and_no_thanks_also_counts_a_refusal(bool refuse, int expectedRefusals)
    {
        _world.GetSystem<RatingPrompt>().OfferAfterWonLevel();
        _world.StepFrames(1);

        Assert.Null(Interface.Click((refuse ? _view.NoThanksButton! : _view.LaterButton!).Owner));

        Assert.False(_view.IsShown);
        Assert.Equal(expectedRefusals, _world.GetSystem<RatingPrompt>().State.Refusals);
        Assert.False(_world.GetSystem<RatingPrompt>().State.Rated);
        // The popup is closed by now, so a further press must be turned down with a reason.
        Assert.Contains("hidden", Interface.Click(_view.LaterButton!.Owner));
    }
}
