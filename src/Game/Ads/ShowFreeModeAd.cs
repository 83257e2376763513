using System.Globalization;
using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Game.Ads;

/// <summary>
/// The ad-break panel of gameplay: counts down 3, 2, 1, 0, a second each, then asks for an interstitial, closes and
/// lets the game manager count towards the next break. It closes the same way whether or not an ad can be shown, so
/// the panel never stays up over play.
/// </summary>
public class ShowFreeModeAd : Component
{
    public const int StartCount = 3;

    public RichText? counter;

    /// <summary>The countdown text; "{0}" is the seconds left.</summary>
    public string adBreakText = "{0}";

    private int count = StartCount;

    protected override void OnEnabled() => StartRoutine(Countdown());

    private IEnumerator<Wait?> Countdown()
    {
        while (count >= 0)
        {
            if (counter is not null)
            {
                counter.Text = string.Format(CultureInfo.InvariantCulture, adBreakText, count);
            }
            count--;
            yield return Wait.Seconds(1);
        }
        AdsCallingHelper.Show_InterStitial_Ad();
        count = StartCount;
        if (GameManager.Instance is { } manager)
        {
            manager.StartAdTimer = false;
        }
        Owner.IsActive = false;
    }
}
