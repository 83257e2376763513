using NineMonths.Engine.Core;

namespace NineMonths.Game.Ads;

/// <summary>What the ads coordinator hands to the analytics and remote-values manager.</summary>
public interface IAnalyticsManager
{
    void InitializeFirebase();

    void logEvent(string text);

    void logLevelProgression(string levelStatus, string levelType, int LevelNumber, string levelFailReason);
}

/// <summary>What the ads coordinator asks of the store review manager.</summary>
public interface IReviewManager
{
    bool EnableInAppReview { get; }

    void loadData();

    void ShowRateUsDialog();
}

/// <summary>The running analytics manager, if one has registered; events go to the log until then.</summary>
public static class AnalyticsSlot
{
    public static IAnalyticsManager? Instance { get; private set; }

    /// <summary>Makes <paramref name="manager"/> the live one until <paramref name="world"/> is disposed.</summary>
    public static void Register(World world, IAnalyticsManager manager)
    {
        Instance = manager;
        world.OnDisposed(() => Instance = ReferenceEquals(Instance, manager) ? null : Instance);
    }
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
