using NineMonths.Engine.Core;

namespace NineMonths.Game.Menus;

/// <summary>
/// How long scene changes hold behind the loading overlay; testers shorten it with --quick-load, players with the
/// settings' "Short loading screens" switch.
/// </summary>
public sealed class SceneChangeOptions : WorldSystem
{
    public const double GameplayHoldSeconds = 13;
    public const double OtherHoldSeconds = 9;
    public const double QuickHoldSeconds = 1;

    /// <summary>True when every hold lasts <see cref="QuickHoldSeconds"/>, as the command line asked.</summary>
    public bool QuickLoad { get; set; }

    /// <summary>True when the player switched on short loading screens: the same hold as <see cref="QuickLoad"/>.</summary>
    public bool ShortLoadingScreens { get; set; }

    /// <summary>How long before the hold's end the next scene starts being built, one step a frame.</summary>
    public const double BuildLeadSeconds = 3;

    /// <summary>
    /// When, within a hold of <paramref name="holdSeconds"/>, the next scene starts being built: late enough for its
    /// preparation off the main thread to have finished, early enough for every step to have run by the hold's end;
    /// at once in a hold shorter than that.
    /// </summary>
    public static double BuildStartWithin(double holdSeconds) => Math.Max(holdSeconds - BuildLeadSeconds, 0);

    /// <summary>The hold for a change to <paramref name="sceneName"/>.</summary>
    public double HoldSecondsFor(string sceneName) =>
        QuickLoad || ShortLoadingScreens ? QuickHoldSeconds : sceneName == "Gameplay" ? GameplayHoldSeconds : OtherHoldSeconds;
}
