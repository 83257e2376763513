using NineMonths.Engine.Core;

namespace NineMonths.Game.Ads;

/// <summary>What the ads coordinator and the remote values ask of the store review manager.</summary>
public interface IReviewManager
{
    /// <summary>Whether the review flow may run; set in the scene, replaced by the remote value.</summary>
    bool EnableInAppReview { get; set; }

    void loadData();

    void ShowRateUsDialog();
}

/// <summary>The running review manager, if one has registered.</summary>
public static class ReviewManagerSlot
{
    public static IReviewManager? Instance { get; private set; }

    /// <summary>Makes <paramref name="manager"/> the live one until <paramref name="world"/> is disposed.</summary>
    public static void Register(World world, IReviewManager manager)
    {
        Instance = manager;
        world.OnDisposed(() => Instance = ReferenceEquals(Instance, manager) ? null : Instance);
    }
}
