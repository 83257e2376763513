using System.Globalization;
using NineMonths.Engine.Core;
using NineMonths.Services.Addresses;

namespace NineMonths.Services.RemoteValues;

/// <summary>
/// The stand-in remote-values client as the game reaches it: a check of its own parts, defaults the game registers,
/// a fetch honouring a cache expiration, an activation, and typed reads. The "server" is a JSON file
/// (<see cref="RemoteValuesBehaviour.Source"/>, by default <c>remote-config.json</c> in the data folder) or an http or
/// https address a tester serves it from.
/// Every answer comes on the game's thread after <see cref="RemoteValuesBehaviour.AnswerSeconds"/> of real time.
/// </summary>
public sealed class RemoteValuesService : WorldSystem
{
    private readonly TimedCallbacks _answers = new("remote-values client");
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    private RemoteValuesCache? _cache;
    private RemoteValuesWeb? _web;

    /// <summary>How the client behaves; read from the settings when it joins the world, replaceable by tests.</summary>
    public RemoteValuesBehaviour Behaviour { get; set; } = new();

    /// <summary>What answers requests to a web source; the network unless a test puts its own in first.</summary>
    public HttpMessageHandler? WebHandler { get; set; }

    /// <summary>How many fetches reached the source rather than the cache.</summary>
    public int SourceReads { get; private set; }

    /// <summary>Checks the client's own parts; <paramref name="done"/> gets the status on the game's thread.</summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> done) => _answers.After(Behaviour.AnswerSeconds, () => done(Behaviour.Dependencies));

    /// <summary>Registers the values read when the remote values hold none; <paramref name="done"/> runs once they are set.</summary>
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done)
    {
        var texts = defaults.ToDictionary(pair => pair.Key, pair => TextOf(pair.Value), StringComparer.Ordinal);
        _answers.After(Behaviour.AnswerSeconds, () =>
        {
            _defaults = texts;
            done();
        });
    }

    /// <summary>
    /// Fetches the remote values: from the cache when it was filled less than <paramref name="cacheExpiration"/> ago,
    /// else from the source file. <paramref name="done"/> gets the outcome on the game's thread.
    /// </summary>
    public void Fetch(TimeSpan cacheExpiration, Action<FetchResult> done) => _answers.After(Behaviour.AnswerSeconds, () => FetchNow(cacheExpiration, done));

    /// <summary>Makes the fetched values the active ones; <paramref name="done"/> says whether anything changed.</summary>
    public void Activate(Action<ActivateResult> done) => _answers.After(Behaviour.AnswerSeconds, () =>
    {
        if (Behaviour.ActivateFails)
        {
            done(new ActivateResult(false, "the fetched values could not be activated (remoteValues.activateFails is set)"));
            return;
        }
        var changed = _fetched is not null && !_fetched.OrderBy(p => p.Key).SequenceEqual(_active.OrderBy(p => p.Key));
        if (_fetched is not null)
        {
            _active = _fetched;
            _fetched = null;
        }
        done(new ActivateResult(changed));
    });

    /// <summary>The value of <paramref name="key"/>: the active remote one, else the default, else the empty text.</summary>
    public RemoteValue GetValue(string key) =>
        _active.TryGetValue(key, out var remote) ? new RemoteValue(key, remote, RemoteValueSource.Remote)
        : _defaults.TryGetValue(key, out var fallback) ? new RemoteValue(key, fallback, RemoteValueSource.Default)
        : new RemoteValue(key, "", RemoteValueSource.Static);

    /// <inheritdoc />
    protected override void OnAdded()
    {
        Behaviour = RemoteValuesBehaviour.From(World.Settings, line => World.Diagnostics.Problem(line));
        _cache = new RemoteValuesCache(World.DataFolder is { } folder ? Path.Combine(folder, RemoteValuesCache.FileName) : null, World.Diagnostics);
    }

    /// <inheritdoc />
    protected override void OnFrame() => _answers.RunDue(World);

    /// <inheritdoc />
    protected override void OnWorldDisposed() => _web?.Dispose();

    private void FetchNow(TimeSpan cacheExpiration, Action<FetchResult> done)
    {
        if (Behaviour.FetchCancelled)
        {
            done(new FetchResult(FetchStatus.Cancelled));
            return;
        }
        if (Behaviour.FetchFails)
        {
            done(new FetchResult(FetchStatus.Failed, "the remote values service could not be reached (remoteValues.fetchFails is set)"));
            return;
        }
        var now = World.Clock.UtcNow;
        if (_cache!.Fresh(now, now - cacheExpiration) is { } cached)
        {
            _fetched = cached;
            done(new FetchResult(FetchStatus.Succeeded));
            return;
        }
        SourceReads++;
        var source = Behaviour.Source;
        if (AddressOpening.TryParseWebAddress(source, out var address))
        {
            _web ??= new RemoteValuesWeb(WebHandler);
            _web.Read(address).ContinueWith(read => _answers.After(0, () => Received(read.Result, now, done)), TaskScheduler.Default);
            return;
        }
        if (source.Contains("://", StringComparison.Ordinal))
        {
            done(new FetchResult(FetchStatus.Failed, $"the remote values source {source} is neither a file nor an http or https address"));
            return;
        }
        Received(SourcePath(source) is { } path ? RemoteValuesFile.Read(path) : ([], null), now, done);
    }

    private void Received((Dictionary<string, string>? Values, string? Problem) read, DateTime now, Action<FetchResult> done)
    {
        if (read.Values is null)
        {
            done(new FetchResult(FetchStatus.Failed, read.Problem));
            return;
        }
        _fetched = read.Values;
        _cache!.Keep(read.Values, now);
        done(new FetchResult(FetchStatus.Succeeded));
    }

    private string? SourcePath(string source) =>
        Path.IsPathRooted(source) ? source
        : World.DataFolder is { } folder ? Path.Combine(folder, source)
        : null;

    private static string TextOf(object value) => value switch
    {
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
