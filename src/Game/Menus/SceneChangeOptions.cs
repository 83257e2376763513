using NineMonths.Engine.Core;

namespace NineMonths.Game.Menus;

/// <summary>How long scene changes hold behind the loading overlay; testers shorten it with --quick-load.</summary>
public sealed class SceneChangeOptions : WorldSystem
{
    public const double GameplayHoldSeconds = 13;
    public const double OtherHoldSeconds = 9;
    public const double QuickHoldSeconds = 1;

    /// <summary>True when every hold lasts <see cref="QuickHoldSeconds"/>.</summary>
    public bool QuickLoad { get; set; }

    /// <summary>The hold for a change to <paramref name="sceneName"/>.</summary>
    public double HoldSecondsFor(string sceneName) =>
        QuickLoad ? QuickHoldSeconds : sceneName == "Gameplay" ? GameplayHoldSeconds : OtherHoldSeconds;
}
