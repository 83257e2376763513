using NineMonths.Engine.Config;

namespace NineMonths.Services.Ads;

/// <summary>
/// How the stand-in network behaves, from the "adNetwork" group of the settings, so a tester can make every path
/// happen: slow starts, slow or failing loads, no fill, shows that fail, the consent form and its failures. Values
/// out of range are brought into range.
/// </summary>
public sealed record BluebellBehaviour
{
    /// <summary>Seconds from the start request to the network saying it is ready.</summary>
    public double StartSeconds { get; init; } = 1;

    /// <summary>Whether the second mediation partner reports itself ready at start.</summary>
    public bool ExchangeReady { get; init; } = true;

    /// <summary>The shortest load, in seconds.</summary>
    public double LoadSeconds { get; init; } = 1.5;

    /// <summary>How much longer than <see cref="LoadSeconds"/> a load may take, chosen at random.</summary>
    public double LoadSpreadSeconds { get; init; } = 1;

    /// <summary>The share of loads that bring an ad, 0 to 1; the rest end in no fill.</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>The share of loads that fail with a network error, 0 to 1, tried before the fill.</summary>
    public double LoadErrorRate { get; init; }

    /// <summary>The share of shows that fail, 0 to 1.</summary>
    public double ShowErrorRate { get; init; }

    /// <summary>Seconds a rewarded video plays before its reward is earned.</summary>
    public double RewardedSeconds { get; init; } = 15;

    /// <summary>Seconds before an interstitial's or app-open ad's close button can be pressed.</summary>
    public double CloseAfterSeconds { get; init; } = 2;

    /// <summary>Whether a first start in this place asks for consent (true) or consent is not needed here (false).</summary>
    public bool ConsentRequired { get; init; } = true;

    /// <summary>Seconds the consent service takes to answer each request.</summary>
    public double ConsentSeconds { get; init; } = 0.5;

    /// <summary>Whether updating the consent information fails.</summary>
    public bool ConsentUpdateFails { get; init; }

    /// <summary>Whether loading the consent form fails.</summary>
    public bool ConsentFormFails { get; init; }

    /// <summary>Reads the behaviour from <paramref name="settings"/>; what is missing keeps its default.</summary>
    public static BluebellBehaviour From(SettingsFile settings)
    {
        var d = new BluebellBehaviour();
        return new BluebellBehaviour
        {
            StartSeconds = Seconds(settings.GetNumber("adNetwork.startSeconds", d.StartSeconds)),
            ExchangeReady = settings.GetBool("adNetwork.exchangeReady", d.ExchangeReady),
            LoadSeconds = Seconds(settings.GetNumber("adNetwork.loadSeconds", d.LoadSeconds)),
            LoadSpreadSeconds = Seconds(settings.GetNumber("adNetwork.loadSpreadSeconds", d.LoadSpreadSeconds)),
            FillRate = Share(settings.GetNumber("adNetwork.fillRate", d.FillRate)),
            LoadErrorRate = Share(settings.GetNumber("adNetwork.loadErrorRate", d.LoadErrorRate)),
            ShowErrorRate = Share(settings.GetNumber("adNetwork.showErrorRate", d.ShowErrorRate)),
            RewardedSeconds = Seconds(settings.GetNumber("adNetwork.rewardedSeconds", d.RewardedSeconds)),
            CloseAfterSeconds = Seconds(settings.GetNumber("adNetwork.closeAfterSeconds", d.CloseAfterSeconds)),
            ConsentRequired = settings.GetBool("adNetwork.consent.required", d.ConsentRequired),
            ConsentSeconds = Seconds(settings.GetNumber("adNetwork.consent.seconds", d.ConsentSeconds)),
            ConsentUpdateFails = settings.GetBool("adNetwork.consent.updateFails", d.ConsentUpdateFails),
            ConsentFormFails = settings.GetBool("adNetwork.consent.formFails", d.ConsentFormFails),
        };
    }

    private static double Seconds(double value) => Math.Clamp(value, 0, 3600);

    private static double Share(double value) => Math.Clamp(value, 0, 1);
}
