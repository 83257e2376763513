/*
 * Shows one banner, its ad unit picked by two flags, and builds its view only on request. ShowAd
 * settles size and place, then reveals the existing view or calls LoadAd, which makes a new view
 * and starts its request. HideAd hides the current view and raises a flag that the Loaded handler
 * reads, so a load finishing after a hide destroys its view; the next ShowAd lowers the flag.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Services.Ads;

namespace NineMonths.Game.Ads;

/// <summary>
/// One banner (standard, big or collapsible): it loads on its first show request, keeps its view while the place
/// stays the same, and a hide asked for while a load runs removes the banner as soon as it arrives.
/// </summary>
public class BannerAd : Component
{
    public bool isBigBanner;
    public bool isBannerCollapseAble;

    private BluebellBanner? _adView;
    private string AdUnitID = "";
    private BluebellBannerSize BannerSize = BluebellBannerSize.Standard;
    private AdPosition BannerPos = AdPosition.Top;
    private volatile bool AdHideCalled;

    /// <summary>The banner view, if one was made.</summary>
    public BluebellBanner? View => Volatile.Read(ref _adView);

    protected override void OnStarted()
    {
        if (AdsManagerWrapper.Instance is not { } ads)
        {
            return;
        }
        // The big banner wins when both flags are set.
        AdUnitID = isBigBanner ? ads.BigBannerId : isBannerCollapseAble ? ads.CollapsableBannerId : ads.SmallBannerId;
    }

    public void ShowAd(AdPosition adPosition, AdSize _adSize)
    {
        var adaptive = _adSize == AdSize.Banner && AdsManagerWrapper.Instance?.isBannerAdaptive == true;
        // Only LoadAd reads the size, so a view that is kept stays at the size it was made with.
        BannerSize = adaptive ? BluebellBannerSize.FullWidth(IsLandscape()) : SizeOf(_adSize);
        AdHideCalled = false;
        // A view's place is fixed when it is built, so a move needs a new one. The place starts as
        // Top: a first request for Bottom enters here with no view to destroy, while a first
        // request for Top falls through to the last LoadAd.
        if (adPosition != BannerPos)
        {
            View?.Destroy();
            Volatile.Write(ref _adView, null);
            BannerPos = adPosition;
            LoadAd();
            return;
        }
        if (View is { } view)
        {
            view.Show();
            return;
        }
        LoadAd();
    }

    public void LoadAd()
    {
        if (AdsManagerWrapper.Instance is not { } ads)
        {
            return;
        }
        if (string.IsNullOrEmpty(AdUnitID))
        {
            // The id is still empty if a show came before the start or before the coordinator
            // existed; OnStarted only reads the id, so running it again is harmless.
            OnStarted();
        }
        ads.Log("Banner Loading ");
        var view = new BluebellBanner(ads.Network, AdUnitID, BannerSize, AdsManagerWrapper.PlaceOf(BannerPos));
        Volatile.Write(ref _adView, view);
        view.LoadFailed += _ => AdsManagerWrapper.Instance?.Log("Banner Failed to Load");
        view.Loaded += () =>
        {
            if (AdHideCalled)
            {
                view.Destroy();
                // Clears the slot only if it still holds this view; a newer one from a later
                // LoadAd stays.
                Interlocked.CompareExchange(ref _adView, null, view);
            }
        };
        var request = new BluebellRequest();
        // Center has no direction, so a collapsible banner there is requested without the extra.
        if (isBannerCollapseAble && CollapseDirection(BannerPos) is { } direction)
        {
            request.Extras["collapsible"] = direction;
        }
        view.Load(request);
    }

    public void HideAd()
    {
        AdHideCalled = true;
        View?.Hide();
    }

    private static string? CollapseDirection(AdPosition position) => position switch
    {
        AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight => "top",
        AdPosition.Bottom or AdPosition.BottomLeft or AdPosition.BottomRight => "bottom",
        _ => null,
    };

    private static BluebellBannerSize SizeOf(AdSize size) => size == AdSize.MediumRectangle ? BluebellBannerSize.MediumRectangle : BluebellBannerSize.Standard;

    private bool IsLandscape()
    {
        var ui = World.GetSystem<InterfaceSystem>();
        // A square screen counts as landscape.
        return ui.ScreenSize.X >= ui.ScreenSize.Y;
    }
}
