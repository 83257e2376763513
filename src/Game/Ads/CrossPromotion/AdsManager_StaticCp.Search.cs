/*
 * Picks the next promoted app for the icon and full-screen placements and passes it to the
 * placement's Use. Both go through Next with their own list and counter, so the two rotations
 * advance independently.
 */
namespace NineMonths.Game.Ads.CrossPromotion;

public partial class AdsManager_StaticCp
{
    public void SetIconAd(AdsManager_CP_IconAd iconAd)
    {
        if (Next(data?.iconAdsdata, ref currentIconAddIndex) is { } entry)
        {
            iconAd.Use(entry);
        }
    }

    public void SetInterstatialAd(AdsManager_CP_InterstatialAd interstatialAd)
    {
        if (Next(data?.InterstatialAdsdata, ref currentInterstatialAddIndex) is { } entry)
        {
            interstatialAd.Use(entry);
        }
    }

    // Each entry is visited at most once a call; the game itself and installed apps are passed over.
    private CpAdsData? Next(List<CpAdsData>? list, ref int counter)
    {
        if (list is null || list.Count == 0)
        {
            return null;
        }
        for (var visited = 0; visited < list.Count; visited++)
        {
            // With 3 entries, a counter of 3 wraps to 0; this also catches a counter left too high
            // when a shorter list replaces the data.
            if (counter >= list.Count)
            {
                counter = 0;
            }
            var entry = list[counter];
            // Advanced before the test, so entries passed over are used up as well.
            counter++;
            var isThisGame = packageIdentifier.Length > 0 && entry.AppUrl.Contains(packageIdentifier, StringComparison.Ordinal);
            if (!isThisGame && !IsAppInstalled(entry.AppUrl))
            {
                return entry;
            }
        }
        return null;
    }
}
