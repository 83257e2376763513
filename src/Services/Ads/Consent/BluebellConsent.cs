using System.Text.Json;
using System.Text.Json.Nodes;
using NineMonths.Engine.Diagnostics;

namespace NineMonths.Services.Ads.Consent;

/// <summary>
/// The network's consent service: it finds out whether the player must be asked, offers the consent form, and keeps
/// the player's choice in <c>ad-consent.json</c> in the data folder, so the form shows on a first start only. Its
/// answers arrive on the game's thread after a short delay. A kept file that cannot be read counts as never asked.
/// </summary>
public sealed class BluebellConsent
{
    public const string FileName = "ad-consent.json";

    private readonly BluebellNetwork _network;
    private readonly string? _path;
    private readonly DiagnosticsLog _diagnostics;
    private readonly object _gate = new();
    private ConsentStatus _status;
    private bool _personalised;

    internal BluebellConsent(BluebellNetwork network, string? dataFolder, DiagnosticsLog diagnostics)
    {
        _network = network;
        _diagnostics = diagnostics;
        _path = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        ReadKept();
    }

    /// <summary>The consent status.</summary>
    public ConsentStatus Status
    {
        get
        {
            lock (_gate)
            {
                return _status;
            }
        }
    }

    /// <summary>Whether the player's choice allows personalised ads: given, or not needed where the player lives.</summary>
    public bool PersonalisedAllowed
    {
        get
        {
            lock (_gate)
            {
                return _status == ConsentStatus.NotRequired || (_status == ConsentStatus.Obtained && _personalised);
            }
        }
    }

    /// <summary>True when the place the player lives in has a consent form to offer.</summary>
    public bool IsFormAvailable => _network.Behaviour.ConsentRequired;

    /// <summary>The under-age tag of the last update request.</summary>
    public bool? LastUnderAgeTag { get; private set; }

    /// <summary>Asks the service whether consent is needed; <paramref name="done"/> gets an error or null, on the game's thread.</summary>
    public void RequestUpdate(bool underAgeOfConsent, Action<string?> done)
    {
        LastUnderAgeTag = underAgeOfConsent;
        _network.After(_network.Behaviour.ConsentSeconds, () =>
        {
            if (_network.Behaviour.ConsentUpdateFails)
            {
                done("The consent information could not be updated: the consent server did not answer.");
                return;
            }
            lock (_gate)
            {
                if (_status is ConsentStatus.Unknown or ConsentStatus.NotRequired or ConsentStatus.Required)
                {
                    _status = _network.Behaviour.ConsentRequired ? ConsentStatus.Required : ConsentStatus.NotRequired;
                }
            }
            done(null);
        });
    }

    /// <summary>Loads the consent form; <paramref name="done"/> gets the form or an error, on the game's thread.</summary>
    public void LoadForm(Action<BluebellConsentForm?, string?> done) =>
        _network.After(_network.Behaviour.ConsentSeconds, () =>
        {
            if (_network.Behaviour.ConsentFormFails || !IsFormAvailable)
            {
                done(null, "The consent form could not be loaded.");
                return;
            }
            done(new BluebellConsentForm(_network), null);
        });

    /// <summary>Records the player's choice and keeps it.</summary>
    internal void Record(bool personalised)
    {
        lock (_gate)
        {
            _status = ConsentStatus.Obtained;
            _personalised = personalised;
        }
        Keep();
    }

    private void ReadKept()
    {
        if (_path is null || !File.Exists(_path))
        {
            return;
        }
        try
        {
            var info = new FileInfo(_path);
            if (info.Length > 64 * 1024 || info.LinkTarget is not null)
            {
                throw new InvalidDataException("it is not a small plain file");
            }
            var root = JsonNode.Parse(File.ReadAllText(_path))?.AsObject() ?? throw new InvalidDataException("it is empty");
            var status = root["status"]?.GetValue<string>();
            _status = Enum.TryParse<ConsentStatus>(status, ignoreCase: false, out var kept) && kept == ConsentStatus.Obtained
                ? ConsentStatus.Obtained
                : throw new InvalidDataException($"its status '{status}' is not a kept choice");
            _personalised = root["personalised"]?.GetValue<bool>() ?? throw new InvalidDataException("it has no choice");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or InvalidDataException or FormatException)
        {
            _status = ConsentStatus.Unknown;
            _personalised = false;
            _diagnostics.Problem($"The kept ad consent in {_path} cannot be read ({e.Message}); the player will be asked again.");
        }
    }

    private void Keep()
    {
        if (_path is null)
        {
            return;
        }
        bool personalised;
        lock (_gate)
        {
            personalised = _personalised;
        }
        var text = new JsonObject { ["status"] = nameof(ConsentStatus.Obtained), ["personalised"] = personalised }.ToJsonString();
        var temporary = $"{_path}.tmp-{Environment.ProcessId}-{Guid.NewGuid():N}";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
            }
            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _diagnostics.Problem($"The ad consent choice could not be kept in {_path} ({e.Message}); it holds for this run only.");
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the temporary file is all that is left behind.
        }
    }
}
