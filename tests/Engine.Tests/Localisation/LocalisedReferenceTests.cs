/*
 * Checks references that name a text or an asset and resolve it in whichever language is selected.
 * A text reference either hands out a lookup or keeps subscribers supplied, calling them when the
 * text is ready and again after a language change. An asset reference picks a path by language
 * code and passes the load to AssetLoader. Both kinds deliver during a world step, so the tests
 * step a frame before reading results.
 */
using NineMonths.Engine.Assets;
using NineMonths.Engine.Localisation;

namespace NineMonths.Engine.Tests.Localisation;

public class LocalisedReferenceTests
{
    /// <summary>
    /// PLAY leaves the languages between es and he empty. BAD_FORMAT asks for argument {1}, which
    /// does not exist when a single argument is given.
    /// </summary>
    private static readonly (string, string) Texts = ("UI_Texts", LocalisationFixture.Header + """

        PLAY,العب,Play,Jugar,,,,,,,,שחק
        AD_BREAK,,Ad break in {0},,,,,,,,,
        BAD_FORMAT,,Ad break in {1},,,,,,,,,
        """);

    [Fact]
    public void A_subscriber_gets_the_text_when_ready_and_after_every_language_change()
    {
        using var fixture = new LocalisationFixture(Texts);
        var reference = new LocalisedTextReference("UI_Texts", "PLAY");
        var received = new List<string>();
        // Subscribed before initialisation: the handler is not called with an empty text but waits
        // for the first real one.
        reference.Subscribe(fixture.World, received.Add);

        fixture.Start();
        fixture.Select("he");
        // The change of language starts a new lookup, and this frame lets it finish before the
        // next change.
        fixture.World.StepFrames(1);
        fixture.Select("es");
        fixture.World.StepFrames(1);

        Assert.Equal(["Play", "שחק", "Jugar"], received);
    }

    [Fact]
    public void An_unsubscribed_handler_hears_nothing_more()
    {
        using var fixture = new LocalisationFixture(Texts);
        fixture.Start();
        var reference = new LocalisedTextReference("UI_Texts", "PLAY");
        var received = new List<string>();
        reference.Subscribe(fixture.World, received.Add);
        fixture.World.StepFrames(1);

        // This is a new delegate object, but delegates with the same target and method are equal,
        // so it matches the one subscribed above.
        reference.Unsubscribe(received.Add);
        fixture.Select("ar");
        fixture.World.StepFrames(1);

        Assert.Equal(["Play"], received);
    }

    [Fact]
    public void Arguments_fill_the_places_and_a_mismatched_text_is_shown_as_it_is()
    {
        using var fixture = new LocalisationFixture(Texts);
        fixture.Start();
        var countdown = new LocalisedTextReference("UI_Texts", "AD_BREAK") { Arguments = [3] };
        var broken = new LocalisedTextReference("UI_Texts", "BAD_FORMAT") { Arguments = [3] };

        var first = countdown.GetText(fixture.World);
        var mismatched = broken.GetText(fixture.World);
        fixture.World.StepFrames(1);
        // The first lookup has already finished with 3 and must keep that text; the new argument
        // shows in the next lookup.
        countdown.Arguments = [2];
        var second = countdown.GetText(fixture.World);
        fixture.World.StepFrames(1);

        Assert.Equal("Ad break in 3", first.Result);
        Assert.Equal("Ad break in 2", second.Result);
        // string.Format would throw for {1} with one argument; the player sees the unformatted
        // text instead.
        Assert.Equal("Ad break in {1}", mismatched.Result);
    }

    [Fact]
    public void A_missing_entry_reaches_subscribers_as_a_visible_gap()
    {
        using var fixture = new LocalisationFixture(Texts);
        fixture.Start();
        var reference = new LocalisedTextReference("UI_Texts", "NOWHERE");
        var received = new List<string>();

        reference.Subscribe(fixture.World, received.Add);
        fixture.World.StepFrames(1);

        // Subscribers have no status to check, so a failed lookup reaches them as table and key in
        // brackets.
        Assert.Equal(["[UI_Texts/NOWHERE]"], received);
    }

    [Theory]
    [InlineData("ar", "voice-ar")]
    [InlineData("fr", "voice-en")]
    public void An_asset_reference_loads_the_selected_languages_asset_or_the_english_one(string code, string expected)
    {
        using var fixture = new LocalisationFixture(Texts);
        var loader = fixture.World.GetSystem<AssetLoader>();
        loader.Register("voice/ar/1", () => "voice-ar");
        loader.Register("voice/en/1", () => "voice-en");
        // There is no entry for French, so "fr" has to fall back to the English path.
        var reference = new LocalisedAssetReference<string>(new Dictionary<string, string> { ["ar"] = "voice/ar/1", ["en"] = "voice/en/1" });
        fixture.Start();
        fixture.Select(code);

        var load = reference.Load(fixture.World);
        // Waits for the loader's work, which frames alone do not guarantee to finish; the step
        // after it brings the result to the load.
        loader.WaitForRunningWork(TimeSpan.FromSeconds(10));
        fixture.World.StepFrames(1);

        Assert.True(load.Succeeded);
        Assert.Equal(expected, load.Asset);
    }
}
