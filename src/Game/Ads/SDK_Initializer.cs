using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;

namespace NineMonths.Game.Ads;

/// <summary>Starts the ad network 3 s after its object starts, then asks for the first app-open ad 3 s later.</summary>
public class SDK_Initializer : Component
{
    public const double DelaySeconds = 3;

    protected override void OnStarted() => StartRoutine(StartNetwork());

    private static IEnumerator<Wait?> StartNetwork()
    {
        yield return Wait.Seconds(DelaySeconds);
        AdsManagerWrapper.Instance?.initialize();
        yield return Wait.Seconds(DelaySeconds);
        AdsManagerWrapper.Instance?.ShowAppOpen();
    }
}
