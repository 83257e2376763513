/*
 * Holds the captions of the gameplay interface as shared read-only values, ready for HudKit to put
 * on labels. An entry carries a table key, not words: HudKit.Show gives the label a
 * LocalizedFlexibleText with that key, which looks the words up and follows a change of language.
 * A fixed caption is written to the label as it stands, with no lookup. The key, not the field's
 * name, has to match the table.
 */
using NineMonths.Content.Localisation;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>Every text the gameplay interface shows: entries of the "UI_Texts" table, and the fixed clocks and counts.</summary>
public static class GameplayTexts
{
    public static readonly Caption GetReady = Caption.Entry("GET_READY");
    public static readonly Caption Hurry = Caption.Entry("HURRY_UP");
    /// <summary>
    /// Fixed, so Show attaches no lookup to the label that could later replace a running time
    /// written over this one.
    /// </summary>
    public static readonly Caption TimerStart = Caption.Fixed("00:00");
    public static readonly Caption CounterStart = Caption.Fixed("0 / 0");
    /// <summary>
    /// Field and key differ here (Interact, USE), as they do for Drive and CAR: renaming the field
    /// leaves the text alone, while changing the key points it at another table entry.
    /// </summary>
    public static readonly Caption Interact = Caption.Entry("USE");
    public static readonly Caption Continue = Caption.Entry("CONTINUE");
    public static readonly Caption Drive = Caption.Entry("CAR");
    public static readonly Caption SkipLevel = Caption.Entry("SKIP_LEVEL");
    /// <summary>
    /// A separate entry from SKIP_LEVEL, so the two can be worded apart in each language.
    /// </summary>
    public static readonly Caption SkipIntro = Caption.Entry("SKIP");

    /// <summary>The parking sign's letter, the same in every language as on the road.</summary>
    public static readonly Caption Parking = Caption.Fixed("P");
    public static readonly Caption PauseTitle = Caption.Entry("PAUSED");
    public static readonly Caption Resume = Caption.Entry("RESUME");
    public static readonly Caption Restart = Caption.Entry("RESTART");
    public static readonly Caption Home = Caption.Entry("HOME");
    /// <summary>
    /// Title and body are fixed captions because their words depend on the level, so no single
    /// table entry could supply them.
    /// </summary>
    public static readonly Caption ObjectiveTitle = Caption.Fixed("");
    public static readonly Caption ObjectiveBody = Caption.Fixed("");
    public static readonly Caption Ok = Caption.Entry("OK");
    public static readonly Caption CompleteTitle = Caption.Entry("LEVEL_COMPLETE");
    public static readonly Caption Reward = Caption.Fixed("300");
    public static readonly Caption DoubleReward = Caption.Entry("DOUBLE_REWARD");
    public static readonly Caption Next = Caption.Entry("NEXT");
    public static readonly Caption FailedTitle = Caption.Entry("LEVEL_FAILED");
    public static readonly Caption FailedBody = Caption.Entry("FAILED_BODY");
    public static readonly Caption TimeUpTitle = Caption.Entry("TIME_UP");
    public static readonly Caption TimeUpBody = Caption.Entry("TIME_UP_BODY");
    public static readonly Caption FreeDressTitle = Caption.Entry("FREE_OUTFIT_TITLE");
    public static readonly Caption FreeDressBody = Caption.Entry("FREE_OUTFIT_BODY");
    public static readonly Caption GetDress = Caption.Entry("GET_IT");
    public static readonly Caption NoThanks = Caption.Entry("NO_THANKS");
    public static readonly Caption NewOutfitTitle = Caption.Entry("NEW_OUTFIT_TITLE");
    public static readonly Caption NewOutfitBody = Caption.Entry("NEW_OUTFIT_BODY");
    public static readonly Caption GetNow = Caption.Entry("WEAR_IT");
    public static readonly Caption AdBreakTitle = Caption.Entry("AD_BREAK_TITLE");
    public static readonly Caption AdBreakCount = Caption.Fixed("3");
    public static readonly Caption ExitTitle = Caption.Entry("EXIT_QUESTION");
    public static readonly Caption ExitBody = Caption.Entry("EXIT_LEVEL_BODY");
    public static readonly Caption Yes = Caption.Entry("YES");
    public static readonly Caption No = Caption.Entry("NO");
}
