/*
 * Builds the five full-screen cards of the play interface under one canvas and connects their
 * buttons to the game. Build runs one helper per screen, with BuildRetry serving both losing
 * screens. Each helper lays out a card, adds handlers to its buttons, lists the buttons for
 * DefaultFocus in order of preference, and hands the finished screen over through the shared
 * GameplayInterfaceParts. Nothing here opens a screen; code that holds the parts does that.
 */
using System.Numerics;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>The objective, pause, failed, time-up and complete screens, each a card over a dimmed view, hidden until called.</summary>
internal static class ResultScreensBuilder
{
    /// <summary>
    /// The handler and manager must exist before this runs, because each Clicked entry binds to the
    /// instance passed in here; swapping either object later would not redirect the buttons.
    /// </summary>
    public static void Build(SceneObject canvas, GameplayInterfaceParts parts, GameManager manager, GameplayButtonsHandler screens)
    {
        BuildObjective(canvas, parts, screens);
        BuildPause(canvas, parts, screens);
        parts.gameFailScreen = BuildRetry(canvas, "FailedScreen", GameplayTexts.FailedTitle, GameplayTexts.FailedBody, screens);
        parts.timeUpScreen = BuildRetry(canvas, "TimeUpScreen", GameplayTexts.TimeUpTitle, GameplayTexts.TimeUpBody, screens);
        BuildComplete(canvas, parts, manager, screens);
    }

    private static void BuildObjective(SceneObject canvas, GameplayInterfaceParts parts, GameplayButtonsHandler screens)
    {
        var screen = Screen(canvas, "ObjectiveScreen");
        var card = Card(screen, "Card", new Vector2(900, 560));
        // Title and body are kept in parts, unlike those of the other screens, so their text can
        // be replaced after the build.
        parts.ObjectiveScreenTitle = Title(card, GameplayTexts.ObjectiveTitle);
        parts.ObjectiveScreenText = Body(card, GameplayTexts.ObjectiveBody, -150, 230);
        var ok = ButtonRow(card, 50, ("OkButton", GameplayTexts.Ok, HudPalette.Teal))[0];
        ok.Clicked.Add(screens.LevelObjectiveOKButtonPressed);
        screen.Add<DefaultFocus>().Candidates.Add(ok);
        parts.levelObjectiveScreen = screen;
    }

    private static void BuildPause(SceneObject canvas, GameplayInterfaceParts parts, GameplayButtonsHandler screens)
    {
        var screen = Screen(canvas, "PauseScreen");
        var card = Card(screen, "Card", new Vector2(760, 500));
        Title(card, GameplayTexts.PauseTitle);
        var resume = Pill(card, "ResumeButton", GameplayTexts.Resume, HudPalette.Teal, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(490, 104));
        // With anchor and pivot both at the top centre, the offset measures from the card's top
        // edge to the button's: it spans 170 to 274 of the card's 500 units.
        resume.Owner.Get<UiRect>()!.Pivot = new Vector2(0.5f, 1);
        resume.Clicked.Add(screens.ResumeButtonPressed);
        var row = ButtonRow(card, 60, ("RestartButton", GameplayTexts.Restart, HudPalette.Mustard), ("HomeButton", GameplayTexts.Home, HudPalette.Lavender));
        row[0].Clicked.Add(screens.RestartButtonPressed);
        row[1].Clicked.Add(screens.HomeButtonPressed);
        screen.Add<DefaultFocus>().Candidates.AddRange([resume, row[0], row[1]]);
        parts.gamePauseScreen = screen;
    }

    /// <summary>
    /// Returns the screen instead of storing it, since two screens share this layout and the caller
    /// picks the field for each.
    /// </summary>
    private static SceneObject BuildRetry(SceneObject canvas, string name, Caption title, Caption body, GameplayButtonsHandler screens)
    {
        var screen = Screen(canvas, name);
        var card = Card(screen, "Card", new Vector2(800, 480));
        Title(card, title);
        Body(card, body, -150);
        // The row comes back in the order the buttons are listed, and the handlers below go by
        // index, so reordering the entries means changing the indices too.
        var row = ButtonRow(card, 60, ("RestartButton", GameplayTexts.Restart, HudPalette.Teal), ("HomeButton", GameplayTexts.Home, HudPalette.Lavender));
        row[0].Clicked.Add(screens.RestartButtonPressed);
        row[1].Clicked.Add(screens.HomeButtonPressed);
        screen.Add<DefaultFocus>().Candidates.AddRange(row);
        return screen;
    }

    private static void BuildComplete(SceneObject canvas, GameplayInterfaceParts parts, GameManager manager, GameplayButtonsHandler screens)
    {
        var screen = Screen(canvas, "CompleteScreen");
        var card = Card(screen, "Card", new Vector2(900, 640));
        Title(card, GameplayTexts.CompleteTitle);
        var reward = Rect(card, "Reward", new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(320, 110));
        reward.Get<UiRect>()!.Pivot = new Vector2(0.5f, 1);
        Face(reward, HudPalette.Track, 55);
        var coin = Rect(reward, "Coin", new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(84, 84));
        Face(coin, HudPalette.White, 42).Picture = HudPictures.Coin();
        parts.gameCompleteReward = LabelAt(reward, "Amount", GameplayTexts.Reward, 64, HudPalette.Ink, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(190, 100));
        // The reward above ends 260 units down the card (150 + 110), so starting at 292 leaves a
        // gap of 32; a taller reward needs this offset moved.
        var doubled = Pill(card, "DoubleRewardButton", GameplayTexts.DoubleReward, HudPalette.Mustard, new Vector2(0.5f, 1), new Vector2(0, -292), new Vector2(460, 100));
        doubled.Owner.Get<UiRect>()!.Pivot = new Vector2(0.5f, 1);
        // The one button wired to the manager rather than the screens handler; it is also left out
        // of the focus candidates below.
        doubled.Clicked.Add(manager.DoubleXReward);
        parts.DoubleXrewardButton = doubled.Owner;
        var row = ButtonRow(card, 60,
            ("HomeButton", GameplayTexts.Home, HudPalette.Lavender),
            ("RestartButton", GameplayTexts.Restart, HudPalette.Coral),
            ("NextButton", GameplayTexts.Next, HudPalette.Teal));
        row[0].Clicked.Add(screens.HomeButtonPressed);
        row[1].Clicked.Add(screens.RestartButtonPressed);
        row[2].Clicked.Add(screens.NextButtonPressed);
        // Next is the way on; after the last level, which has none, Restart and then Home.
        screen.Add<DefaultFocus>().Candidates.AddRange([row[2], row[1], row[0]]);
        // The button's object is handed over, not just its click, so Next can be hidden where no
        // level follows.
        parts.NextLevelButton = row[2].Owner;
        parts.gameCompleteScreen = screen;
    }
}
