namespace NineMonths.Game.Wardrobe;

/// <summary>A rewarded video's payout that runs at most once, however often the video reports it.</summary>
public static class RewardOnce
{
    /// <summary>Wraps <paramref name="reward"/> so that only its first call runs.</summary>
    public static Action Wrap(Action reward)
    {
        var paid = 0;
        return () =>
        {
            if (Interlocked.Exchange(ref paid, 1) == 0)
            {
                reward();
            }
        };
    }
}
