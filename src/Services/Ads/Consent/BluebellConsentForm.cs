namespace NineMonths.Services.Ads.Consent;

/// <summary>
/// The consent form: shown over the game, it asks the player to allow personalised ads or not, two equal choices;
/// <c>dismissed</c> runs on the game's thread once the player has chosen.
/// </summary>
public sealed class BluebellConsentForm
{
    private readonly BluebellNetwork _network;

    internal BluebellConsentForm(BluebellNetwork network) => _network = network;

    /// <summary>Shows the form; <paramref name="dismissed"/> gets null once a choice is made and kept, or an error.</summary>
    public void Show(Action<string?> dismissed) => _network.Screen.AskConsent(personalised =>
    {
        _network.Consent.Record(personalised);
        dismissed(null);
    });
}
