namespace NineMonths.Services.Ads;

/// <summary>
/// A loaded interstitial, rewarded video or app-open ad. It can be shown once; its events arrive on the network's
/// own thread, never the game's.
/// </summary>
public sealed class BluebellFullScreenAd
{
    private readonly BluebellNetwork _network;
    private int _shown;

    internal BluebellFullScreenAd(BluebellNetwork network, BluebellFormat format, string unitId, bool personalised, BluebellCreative creative)
    {
        _network = network;
        Format = format;
        UnitId = unitId;
        Personalised = personalised;
        Creative = creative;
    }

    public BluebellFormat Format { get; }

    public string UnitId { get; }

    /// <summary>Whether the player's consent allowed a personalised ad when it was loaded.</summary>
    public bool Personalised { get; }

    /// <summary>True for an ad served to a test unit.</summary>
    public bool IsTest => BluebellTestUnits.IsTestUnit(UnitId);

    internal BluebellCreative Creative { get; }

    /// <summary>The ad covers the screen.</summary>
    public event Action? Opened;

    /// <summary>The player closed the ad.</summary>
    public event Action? Closed;

    /// <summary>The ad was seen and counted.</summary>
    public event Action? Counted;

    /// <summary>The player tapped the ad.</summary>
    public event Action? Tapped;

    /// <summary>The ad could not be shown, with the reason.</summary>
    public event Action<string>? ShowFailed;

    /// <summary>The ad earned money: a currency code and the value in millionths of it.</summary>
    public event Action<string, long>? Earned;

    /// <summary>
    /// Puts the ad on the screen; call on the game's thread. <paramref name="rewardEarned"/> (rewarded videos) is called
    /// on the network's thread once the video has played to its end, never when it is closed before.
    /// </summary>
    public void Show(Action? rewardEarned = null)
    {
        if (Interlocked.Exchange(ref _shown, 1) == 1)
        {
            _network.Deliver(() => ShowFailed?.Invoke(BluebellError.AlreadyShown.Message));
            return;
        }
        _network.Present(this, rewardEarned);
    }

    internal void RaiseOpened() => _network.Deliver(() => Opened?.Invoke());

    internal void RaiseCounted()
    {
        _network.Deliver(() => Counted?.Invoke());
        _network.Deliver(() => Earned?.Invoke("USD", IsTest ? 0 : Creative.ValueMicros));
    }

    internal void RaiseTapped() => _network.Deliver(() => Tapped?.Invoke());

    internal void RaiseClosed() => _network.Deliver(() => Closed?.Invoke());

    internal void RaiseShowFailed(string reason) => _network.Deliver(() => ShowFailed?.Invoke(reason));
}
