/*
 * Reveals a fallback picture when a loaded native ad turns out to have no icon. OnCreated finds
 * the view, subscribes to it and blanks both pictures; each load then hides the fallback again and
 * starts Check, which decides after half a second.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.UI;
using NineMonths.Services.Ads.Native;

namespace NineMonths.Game.Ads;

/// <summary>Shows a large fallback picture beside a native ad that came without an icon, half a second after it loads.</summary>
public class CheckLogo : Component
{
    public BluebellNativeView? nativeAdHolder;
    public OpacityGroup? bigImgCanvasGrp;

    protected override void OnCreated()
    {
        if (nativeAdHolder is null)
        {
            nativeAdHolder = Owner.FindInAncestors<BluebellNativeView>() ?? Owner.Get<BluebellNativeView>();
            if (nativeAdHolder is null)
            {
                World.Log.Warning($"CheckLogo on '{Owner.Name}' needs a native-ad view: assign one to it.");
            }
            else
            {
                World.Log.Info($"CheckLogo on '{Owner.Name}' found its native-ad view at run time.");
            }
        }
        nativeAdHolder?.Loaded += OnLoaded;
        bigImgCanvasGrp?.Opacity = 0;
        // Blanked so that a picture found later by Check was set after this point and is not one
        // left from the scene.
        nativeAdHolder?.IconImage?.Picture = null;
    }

    private void OnLoaded()
    {
        bigImgCanvasGrp?.Opacity = 0;
        StartRoutine(Check());
    }

    private IEnumerator<Wait?> Check()
    {
        yield return Wait.Seconds(0.5);
        if (nativeAdHolder?.IconImage is not { } icon || bigImgCanvasGrp is null)
        {
            yield break;
        }
        if (icon.Picture is null)
        {
            bigImgCanvasGrp.Opacity = 1;
            // Opacity alone would show nothing if the picture's object had been left inactive.
            bigImgCanvasGrp.Owner.IsActive = true;
        }
        else
        {
            bigImgCanvasGrp.Opacity = 0;
        }
    }
}
