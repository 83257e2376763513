using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.UI;
using NineMonths.Services.Addresses;

namespace NineMonths.Game.Ads.CrossPromotion;

/// <summary>How the cross-promotion icon moves while it shows.</summary>
public enum AnimationType
{
    None,
    Scale,
    Shake,
}

/// <summary>
/// A cross-promotion icon in a screen: 2 s after it is shown it takes the next promoted app whose picture arrived,
/// changes every 15 s, and a click opens the app's store page. An app whose picture did not arrive leaves it hidden.
/// </summary>
public class AdsManager_CP_IconAd : Component
{
    public const double FirstDelaySeconds = 2;
    public const double RefreshSeconds = 15;

    public Image? IconAd;
    public string AppUrl = "";
    public AnimationType animationType = AnimationType.Scale;

    /// <summary>The animation the icon plays: 1 for a scale pulse, 2 for a shake.</summary>
    public int AnimationParameter { get; private set; }

    protected override void OnEnabled()
    {
        if (AdsManager_StaticCp.Instance is { isIconAdShow: true, isIntitilize: true })
        {
            StartRoutine(ShowIconAd());
        }
    }

    protected override void OnDisabled()
    {
        CancelAllCalls();
        StopAllRoutines();
    }

    public IEnumerator<Wait?> ShowIconAd()
    {
        yield return Wait.RealSeconds(FirstDelaySeconds);
        AnimationParameter = animationType == AnimationType.Scale ? 1 : 2;
        Show(false);
        AdsManager_StaticCp.Instance?.SetIconAd(this);
        CallLater(nameof(RefreshAd), RefreshSeconds);
    }

    public void RefreshAd() => StartRoutine(ShowIconAd());

    public void ClickOnIconAd() => World.GetSystem<AddressOpening>().Open(AppUrl);

    internal void Use(CpAdsData entry)
    {
        AppUrl = entry.AppUrl;
        if (IconAd is not null)
        {
            IconAd.Picture = entry.image is { } image ? Sprite.Whole(image) : null;
        }
        if (entry.image is not null)
        {
            Show(true);
        }
    }

    protected override void OnFrame()
    {
        if (IconAd is not { IsEnabled: true })
        {
            return;
        }
        var t = (float)Time.RealSeconds;
        Owner.LocalScale = AnimationParameter == 1 ? new Vector3(1 + (0.06f * MathF.Sin(t * 4))) : Vector3.One;
        Owner.LocalRotation = AnimationParameter == 2 ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.08f * MathF.Sin(t * 18) * MathF.Max(0, MathF.Sin(t * 2))) : Quaternion.Identity;
    }

    private void Show(bool shown)
    {
        if (IconAd is null)
        {
            return;
        }
        IconAd.IsEnabled = shown;
        if (IconAd.Owner.Children.Count > 0)
        {
            IconAd.Owner.Children[0].IsActive = shown;
        }
    }
}
