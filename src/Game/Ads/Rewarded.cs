using NineMonths.Engine.Core;
using NineMonths.Services.Ads;

namespace NineMonths.Game.Ads;

/// <summary>
/// The rewarded video: at most one loaded ad, loaded again after every show. The network's earned-reward notice only
/// sets a flag; the reward itself runs here, on the game's thread, in the next frame.
/// </summary>
public class Rewarded : Component
{
    private volatile bool _isRewarded;
    private Action? _earned;
    private BluebellFullScreenAd? _adView;
    private string AdUnitID = "";

    /// <summary>The callback of the most recent show.</summary>
    public Action? RewardHandle;

    /// <summary>Set by the network's earned-reward notice, cleared when the reward is paid.</summary>
    public bool isRewarded
    {
        get => _isRewarded;
        set => _isRewarded = value;
    }

    /// <summary>True while an ad is loaded.</summary>
    public bool IsAdAvailable => Volatile.Read(ref _adView) is not null;

    protected override void OnStarted() => AdUnitID = AdsManagerWrapper.Instance?.RewardedId ?? "";

    /// <summary>Loads a new rewarded video; any thread may call it.</summary>
    public void LoadAd()
    {
        if (AdsManagerWrapper.Instance is not { } ads)
        {
            return;
        }
        Volatile.Write(ref _adView, null);
        ads.Log("Rewarded Loading");
        ads.Network.Load(BluebellFormat.Rewarded, AdUnitID, new BluebellRequest(), (ad, error) =>
        {
            if (error is not null || ad is null)
            {
                ads.Log("Rewarded failed to Load");
                return;
            }
            Volatile.Write(ref _adView, ad);
        });
    }

    public void ShowAd(Action? _Reward)
    {
        if (Interlocked.Exchange(ref _adView, null) is { } ad)
        {
            RewardHandle = _Reward;
            // The notice pays the callback of the show that earned it, whatever was asked for since.
            ad.Show(() =>
            {
                Volatile.Write(ref _earned, _Reward);
                isRewarded = true;
            });
        }
        CallLater(nameof(LoadAd), 0.5);
    }

    protected override void OnFrame()
    {
        if (!isRewarded)
        {
            return;
        }
        isRewarded = false;
        var reward = Interlocked.Exchange(ref _earned, null);
        try
        {
            reward?.Invoke();
        }
        catch (Exception e)
        {
            AdsManagerWrapper.Instance?.Log($"The reward's callback failed: {e.GetType().Name}: {e.Message}");
            World.Diagnostics.Problem($"A rewarded video's callback failed: {e}");
        }
    }
}
