namespace NineMonths.Services.Ads;

/// <summary>The kinds of ad the Bluebell network serves.</summary>
public enum BluebellFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
    Native,
}
