using NineMonths.Engine.Rendering;

namespace NineMonths.Game.Ads.CrossPromotion;

/// <summary>One promoted app: the picture's address, the app's store address, and the picture once downloaded.</summary>
public sealed class CpAdsData
{
    public string ImageLink = "";
    public string AppUrl = "";
    public Texture? image;
}

/// <summary>The cross-promotion data: the icon placements' apps and the full-screen placements' apps, in rotation order.</summary>
public sealed class Data
{
    public List<CpAdsData> iconAdsdata = [];
    public List<CpAdsData> InterstatialAdsdata = [];
}
