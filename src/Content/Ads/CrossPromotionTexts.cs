using NineMonths.Content.Localisation;

namespace NineMonths.Content.Ads;

/// <summary>The texts of the game's own cross-promotion ads: entries of the "UI_Texts" table.</summary>
public static class CrossPromotionTexts
{
    public static readonly Caption AdMark = Caption.Entry("AD_MARK");
    public static readonly Caption Close = Caption.Entry("CLOSE");
}
