/*
 * Lays out what the player sees during play and records each piece in the shared parts, through
 * which the game code reaches it. Build makes one main layer with a nested hud: the timer,
 * objective line, counter and skip offer sit in the hud, while the map, story panel, shared
 * buttons and gauge sit beside it. Pieces that appear on demand are built complete and then
 * switched off. BuildPauseLayer is a separate step that needs the hud from Build, and the story
 * panel needs the objective label made before it.
 */
using System.Numerics;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// The play interface under "MainCanvas": minimap, timer, hurry warning and objective line along the top, the counter
/// and the skip-level offer at the top right, the shared interact, continue and car buttons, the story panel and the
/// parking gauge; and the pause button on a layer of its own, over the phones.
/// </summary>
internal static class PlayHudBuilder
{
    public static void Build(SceneObject canvas, GameplayInterfaceParts parts, GameManager manager, GameplayButtonsHandler screens)
    {
        // The clock, the map and the play buttons stay where the hands and eyes expect them in every language.
        var main = Fill(canvas, "MainCanvas");
        main.Add<KeepsItsSide>();
        parts.MainCanvas = main;
        BuildMiniMap(main, parts);
        // Switching this object off hides the timer, objective line, counter and skip offer, but
        // not the map, story panel, shared buttons or gauge, which hang on the main layer.
        var hud = Fill(main, "Hud");
        parts.GameplayObj = hud;
        BuildTimer(hud, parts);
        BuildObjectiveLine(hud, parts);
        BuildCounter(hud, parts);
        // Its top at 176 clears the pause button in the same corner, which ends at 36 + 104 = 140.
        var skipLevel = Pill(hud, "SkipLevelButton", GameplayTexts.SkipLevel, HudPalette.Lavender, new Vector2(1, 1), new Vector2(-40, -176), new Vector2(270, 80));
        skipLevel.Clicked.Add(manager.SkipLevel);
        parts.SkipLevelButton = Hidden(skipLevel.Owner);
        BuildStoryPanel(main, parts);
        BuildSharedButtons(main, parts, manager);
        BuildParkingGauge(main, parts);
    }

    /// <summary>
    /// Two names in the parts differ by one letter's case: MiniMap is the slot object to show or
    /// hide, and Minimap is the component on the view inside it.
    /// </summary>
    private static void BuildMiniMap(SceneObject main, GameplayInterfaceParts parts)
    {
        var slot = Rect(main, "MiniMap", new Vector2(0, 1), new Vector2(40, -40), new Vector2(290, 290));
        var view = Rect(slot, "MinimapView", new Vector2(0.5f), Vector2.Zero, new Vector2(290, 290));
        parts.MiniMap = slot;
        parts.Minimap = view.Add<Game.Minimap.Minimap>();
    }

    private static void BuildTimer(SceneObject hud, GameplayInterfaceParts parts)
    {
        var timer = Rect(hud, "Timer", new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(250, 92));
        Face(timer, HudPalette.Glass, 46).Shadow = ShadowStyle.Soft;
        parts.TimerText = Label(timer, "TimerText", GameplayTexts.TimerStart, 56, HudPalette.White);
        var hurry = Rect(hud, "HurryText", new Vector2(0.5f, 1), new Vector2(0, -132), new Vector2(300, 62));
        // Moves the pivot to the centre without moving the pill: its top stays at 132 and half its
        // height is 31, so the centre belongs at 132 + 31 = 163. Changing the height means working
        // out this offset again.
        hurry.Get<UiRect>()!.Pivot = new Vector2(0.5f);
        hurry.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -163);
        Face(hurry, HudPalette.Coral, 31, HudPalette.Coral * 0.85f).Shadow = ShadowStyle.Soft;
        Label(hurry, "Text", GameplayTexts.Hurry, 34, HudPalette.White);
        hurry.Add<Pulse>();
        parts.HurryText = Hidden(hurry);
    }

    private static void BuildObjectiveLine(SceneObject hud, GameplayInterfaceParts parts)
    {
        var line = Rect(hud, "Objective", new Vector2(0.5f, 1), new Vector2(0, -214), new Vector2(880, 80));
        var backing = Face(line, HudPalette.Glass, 26);
        // The label starts empty, so its glass starts disabled rather than showing as a blank bar.
        backing.IsEnabled = false;
        var text = Label(line, "ObjectiveText", "", 36, HudPalette.White);
        var fit = line.Add<BackingFollowsText>();
        fit.Text = text;
        // Matches the height of 80 given to the line above; change both together.
        fit.OneLineHeight = 80;
        parts.ObjectiveText = text;
    }

    private static void BuildCounter(SceneObject hud, GameplayInterfaceParts parts)
    {
        // The right edge stands 180 from the screen's side, leaving a gap of 36 beside the pause
        // button, which covers 40 to 144.
        var counter = Rect(hud, "Counter", new Vector2(1, 1), new Vector2(-180, -44), new Vector2(250, 92));
        Face(counter, HudPalette.Glass, 46).Shadow = ShadowStyle.Soft;
        var star = Rect(counter, "Star", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(70, 70));
        Face(star, HudPalette.White, 0).Picture = HudPictures.Star();
        parts.CounterText = LabelAt(counter, "CounterText", GameplayTexts.CounterStart, 44, HudPalette.White, new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(150, 80));
        var burst = Rect(counter, "StarAnim", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(70, 70));
        burst.Get<UiRect>()!.Pivot = new Vector2(0.5f);
        // Puts the burst exactly over the still star: the left edge at 14 plus half the width of
        // 70 gives a centre at 49.
        burst.Get<UiRect>()!.AnchoredPosition = new Vector2(49, 0);
        Face(burst, HudPalette.White, 0).Picture = HudPictures.Star();
        burst.Add<StarBurst>();
        parts.StarAnim = Hidden(burst);
        // The burst is a child of the counter and both start inactive, so each must be switched on
        // before the burst can be seen.
        parts.Counter = Hidden(counter);
    }

    /// <summary>
    /// The pause button's layer, to be built over the phones so a phone held up leaves it in reach; it shows while
    /// the play interface does.
    /// </summary>
    public static void BuildPauseLayer(SceneObject canvas, GameplayInterfaceParts parts, GameplayButtonsHandler screens)
    {
        var layer = Fill(canvas, "PauseLayer");
        layer.Add<KeepsItsSide>();
        parts.PauseButton = BuildPauseButton(layer, screens);
        // Reads the hud that Build stored, so Build has to run first. The component sits on the
        // hud and is given the pause button, which lives on another layer and would not follow the
        // hud by itself.
        parts.GameplayObj.Add<Levels.ShowsWithView>().Shown = parts.PauseButton;
    }

    private static SceneObject BuildPauseButton(SceneObject layer, GameplayButtonsHandler screens)
    {
        var pause = Round(layer, "PauseButton", "", HudPalette.Teal, new Vector2(1, 1), new Vector2(-40, -36), 104);
        // The label is empty and the sign is drawn as two bars: 16 wide and centred at -14 and 14,
        // they cover -22 to -6 and 6 to 22, with a gap of 12 between.
        foreach (var x in new[] { -14f, 14f })
        {
            var bar = Rect(pause.Owner, x < 0 ? "LeftBar" : "RightBar", new Vector2(0.5f), new Vector2(x, 0), new Vector2(16, 44));
            Face(bar, HudPalette.White, 6);
        }
        pause.Clicked.Add(screens.PauseButtonPressed);
        return pause.Owner;
    }

    private static void BuildStoryPanel(SceneObject main, GameplayInterfaceParts parts)
    {
        var panel = Rect(main, "StoryPanel", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(700, 150));
        Face(panel, HudPalette.Glass, 30).Shadow = ShadowStyle.Soft;
        var text = LabelAt(panel, "StoryText", "", 42, HudPalette.White, new Vector2(0.5f), Vector2.Zero, new Vector2(640, 130));
        var mirror = panel.Add<StoryPanelText>();
        // The panel takes its words from the objective label, so game code writes a line once, to
        // ObjectiveText. BuildObjectiveLine must therefore have run before this method; SourceLine
        // is the object that holds that label.
        mirror.Source = parts.ObjectiveText;
        mirror.SourceLine = parts.ObjectiveText.Owner.Parent;
        mirror.Target = text;
        parts.StoryText = text;
        parts.StoryObj = Hidden(panel);
    }

    private static void BuildSharedButtons(SceneObject main, GameplayInterfaceParts parts, GameManager manager)
    {
        // Interact and Continue get their keys here but no click handler, since they are shared
        // and what they do depends on the moment; the drive button is wired to the manager
        // directly.
        var pick = Round(main, "PickItemButton", GameplayTexts.Interact, HudPalette.Coral, new Vector2(1, 0), new Vector2(-80, 350), 190, 0.24f);
        KeyHint(pick, Engine.Input.Key.E, "E");
        parts.PickItemButton = Hidden(pick.Owner);
        var next = Pill(main, "SkipButton", GameplayTexts.Continue, HudPalette.Teal, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(300, 90));
        // Added directly rather than through KeyHint, so Space, Enter and the pad's south button
        // work without a key cap being drawn.
        var keys = next.Owner.Add<KeyPressesButton>();
        keys.Key = Engine.Input.Key.Space;
        keys.AlsoConfirms = true;
        parts.skipButton = Hidden(next.Owner);
        // Its bottom at 580 leaves 40 above the interact button, which ends at 350 + 190 = 540, so
        // both can show at once.
        var drive = Round(main, "CarDriveButton", GameplayTexts.Drive, HudPalette.Mustard, new Vector2(1, 0), new Vector2(-90, 580), 170, 0.24f);
        drive.Clicked.Add(manager.CarDriveButtonPressed);
        // Its own key: E also starts the engine, and one press must not get her in and start it at once.
        KeyHint(drive, Engine.Input.Key.F, "F");
        parts.CarDriveButton = Hidden(drive.Owner);
    }

    // The key that presses a round button, and its cap on the button's corner.
    private static void KeyHint(Button button, Engine.Input.Key key, string cap)
    {
        var badge = Rect(button.Owner, "KeyHint", new Vector2(0, 1), new Vector2(-6, 6), new Vector2(56, 56));
        Face(badge, HudPalette.White, 28).Shadow = ShadowStyle.Soft with { Softness = 6, Offset = new Vector2(0, 2) };
        Label(badge, "Key", cap, 30, HudPalette.Ink);
        // The component goes on the button's own object, not on the badge, because it looks for a
        // Button on its owner and would find none there.
        button.Owner.Add<KeyPressesButton>().Key = key;
    }

    private static void BuildParkingGauge(SceneObject main, GameplayInterfaceParts parts)
    {
        // Gold fills round the letter: it stands out over the car's teal paint and the grey of the car park.
        var gauge = Rect(main, "ParkingImage", new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(170, 170));
        var fill = Face(gauge, HudPalette.Gold, 85);
        fill.Fill = FillMethod.Radial;
        // Starts empty; the amount is a share of the circle, so 0.6 paints three fifths of the
        // ring.
        fill.FillAmount = 0;
        fill.Shadow = ShadowStyle.Soft;
        // The inner disc covers the middle of the gold one, leaving a ring (170 - 124) / 2 = 23
        // wide; its radius of 62 is half its size, which keeps it round.
        var inner = Rect(gauge, "Inner", new Vector2(0.5f), Vector2.Zero, new Vector2(124, 124));
        Face(inner, HudPalette.Card, 62, HudPalette.CardBottom);
        Label(inner, "Letter", GameplayTexts.Parking, 70, HudPalette.Teal);
        parts.parkingImage = Hidden(gauge);
    }

    /// <summary>
    /// Returns the object it switches off, so a piece can be hidden and stored in the parts in one
    /// statement.
    /// </summary>
    private static SceneObject Hidden(SceneObject target)
    {
        target.IsActive = false;
        return target;
    }
}
