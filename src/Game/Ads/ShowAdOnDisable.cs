using NineMonths.Engine.Core;

namespace NineMonths.Game.Ads;

/// <summary>Asks for an interstitial whenever its object is switched off, its scene unloaded included.</summary>
public class ShowAdOnDisable : Component
{
    protected override void OnDisabled() => AdsCallingHelper.Show_InterStitial_Ad();
}
