using NineMonths.Engine.Config;

namespace NineMonths.Services.Analytics;

/// <summary>
/// How the stand-in second analytics service behaves, from the "secondAnalytics" group of the settings: how long its
/// start and its remote configuration take, and whether it ever finishes starting.
/// </summary>
public sealed record SecondAnalyticsBehaviour
{
    /// <summary>Real seconds from the start request to the service being ready.</summary>
    public double StartSeconds { get; init; } = 1;

    /// <summary>Whether the service ever finishes starting.</summary>
    public bool Starts { get; init; } = true;

    /// <summary>Real seconds its remote configuration takes to update.</summary>
    public double RemoteSeconds { get; init; } = 0.5;

    /// <summary>Reads the behaviour from <paramref name="settings"/>; what is missing keeps its default.</summary>
    public static SecondAnalyticsBehaviour From(SettingsFile settings)
    {
        var d = new SecondAnalyticsBehaviour();
        return new SecondAnalyticsBehaviour
        {
            StartSeconds = Math.Clamp(settings.GetNumber("secondAnalytics.startSeconds", d.StartSeconds), 0, 3600),
            Starts = settings.GetBool("secondAnalytics.starts", d.Starts),
            RemoteSeconds = Math.Clamp(settings.GetNumber("secondAnalytics.remoteSeconds", d.RemoteSeconds), 0, 3600),
        };
    }
}
