using NineMonths.Engine.Config;

namespace NineMonths.Services.RemoteValues;

/// <summary>
/// How the stand-in remote-values client behaves, from the "remoteValues" group of the settings, so a tester can make
/// every path happen: where the "server's" values are kept (a file or an address), a failed dependency check, slow, failing or cancelled
/// fetches and a failing activation.
/// </summary>
public sealed record RemoteValuesBehaviour
{
    /// <summary>Where the remote values are: a file (a relative path is taken from the data folder) or an http or https address.</summary>
    public string Source { get; init; } = "remote-config.json";

    /// <summary>What the dependency check answers.</summary>
    public DependencyStatus Dependencies { get; init; } = DependencyStatus.Available;

    /// <summary>Real seconds each answer of the client takes.</summary>
    public double AnswerSeconds { get; init; } = 0.3;

    /// <summary>Whether every fetch fails as if the service could not be reached.</summary>
    public bool FetchFails { get; init; }

    /// <summary>Whether every fetch is cancelled.</summary>
    public bool FetchCancelled { get; init; }

    /// <summary>Whether activating fetched values fails.</summary>
    public bool ActivateFails { get; init; }

    /// <summary>Reads the behaviour from <paramref name="settings"/>; what is missing or unknown keeps its default, with a note.</summary>
    public static RemoteValuesBehaviour From(SettingsFile settings, Action<string> note)
    {
        var d = new RemoteValuesBehaviour();
        var dependencies = settings.GetString("remoteValues.dependencies", d.Dependencies.ToString());
        if (!Enum.TryParse<DependencyStatus>(dependencies, ignoreCase: true, out var status) || !Enum.IsDefined(status))
        {
            note($"The setting remoteValues.dependencies is \"{dependencies}\", which is none of {string.Join(", ", Enum.GetNames<DependencyStatus>())}; {d.Dependencies} is used.");
            status = d.Dependencies;
        }
        return new RemoteValuesBehaviour
        {
            Source = settings.GetString("remoteValues.source", d.Source),
            Dependencies = status,
            AnswerSeconds = Math.Clamp(settings.GetNumber("remoteValues.answerSeconds", d.AnswerSeconds), 0, 3600),
            FetchFails = settings.GetBool("remoteValues.fetchFails", d.FetchFails),
            FetchCancelled = settings.GetBool("remoteValues.fetchCancelled", d.FetchCancelled),
            ActivateFails = settings.GetBool("remoteValues.activateFails", d.ActivateFails),
        };
    }
}
