/*
 * Builds the level selection screen in two stages, Prepare and then Build. Prepare does the slow
 * work first, painting the town map and compiling code, so that the cards made later only cut
 * their pictures out of a finished map. Build is a lazy iterator: each step runs when the caller
 * asks for the next name, so the scene is complete only once the sequence has been read to its
 * end. The cards, the Back and Play buttons and the scrolling all meet in one
 * SelectionSceneButtons on the canvas, which is told the index of the chosen level.
 */
using System.Globalization;
using System.Numerics;
using NineMonths.Content.Ads;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus;

/// <summary>
/// The "LevelSelection" scene: a sideways list of the twenty levels, "LevelSelectionCanvas/Levels/Content/Level00"
/// to "Level19", each with its map picture, number, title and padlock, and Back and Play buttons.
/// </summary>
public static class LevelSelectionScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = GameConstants.LevelSelection;

    /// <summary>
    /// The card's size in canvas units; the viewport, content, picture and title sizes derive from
    /// it, so a change here carries through to them.
    /// </summary>
    private static readonly Vector2 CardSize = new(380, 470);

    /// <summary>
    /// Paints, off the main thread while the loading bar fills, the town map the level cards show parts of, and
    /// compiles the game's code the build and the scene's first frame run.
    /// </summary>
    public static void Prepare()
    {
        // Compiling runs on a pool thread while this thread paints, so the two overlap instead of
        // adding up.
        var compiling = Task.Run(static () =>
        {
            CodeWarmUp.Compile(typeof(LevelSelectionScene).Assembly);
            CodeWarmUp.Compile(typeof(SelectionSceneButtons).Assembly);
            CodeWarmUp.Compile(typeof(Scene).Assembly);
        });
        // The sprite is thrown away; asking for any one level forces the lazily painted town map,
        // which the later calls share.
        LevelPictures.Of(LevelPlans.All[0]);
        // Holds Prepare until compiling is done, and rethrows here if it failed.
        compiling.Wait();
    }

    /// <summary>Builds the whole scene in steps, each short enough for one frame while the loading bar fills.</summary>
    public static IEnumerable<string> Build(Scene scene)
    {
        // The gameplay scene gives the arrow keys to walking and driving; here they move the focus
        // again.
        scene.WhenLive(() => scene.World.GetSystem<InterfaceSystem>().UsesNavigationKeys = true);
        LanguageBuilder.Build(scene);
        yield return "languages";
        LoadingOverlayBuilder.Build(scene);
        yield return "loading overlay";
        AdsManagerBuilder.Build(scene);
        yield return "ads";
        SoundPlayerBuilder.Build(scene);
        yield return "sound player";
        MenuCamera.Build(scene, MenuPictures.Dawn.SkyBottom);
        var canvas = scene.CreateObject("LevelSelectionCanvas");
        canvas.Add<ScreenMirror>();
        canvas.Add<Canvas>();
        Face(Fill(canvas, "Backdrop"), Color.White, 0).Picture = MenuPictures.Backdrop(MenuPictures.Dawn);
        var screen = canvas.Add<SelectionSceneButtons>();
        canvas.Add<SelectionScreenBackHandler>();
        LabelAt(canvas, "Title", LevelSelectionTexts.Title, 90, HudPalette.Ink, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(1000, 120));
        screen.CoinsText = MenuKit.Coins(canvas);
        yield return "backdrop";
        // BuildList is lazy too, so it must be enumerated for the cards to exist; its code after
        // the last card, which adds the scrolling, runs when this loop asks for one more.
        foreach (var card in BuildList(canvas, screen))
        {
            yield return card;
        }
        var back = Pill(canvas, "BackButton", LevelSelectionTexts.Back, HudPalette.Lavender, new Vector2(0, 0), new Vector2(60, 60), new Vector2(300, 110));
        back.Clicked.Add(screen.BackButtonPress);
        var next = Pill(canvas, "NextButton", LevelSelectionTexts.Next, HudPalette.Coral, new Vector2(1, 0), new Vector2(-60, 60), new Vector2(300, 110));
        next.Clicked.Add(screen.NextButtonPressed);
        NativeAdBuilder.Build(canvas, new Vector2(0.5f, 0), new Vector2(0, 40));
        canvas.Add<DefaultFocus>().First = next;
        yield return "buttons";
    }

    // The sideways list of level cards, a card a step, and the animator that scrolls it.
    private static IEnumerable<string> BuildList(SceneObject canvas, SelectionSceneButtons screen)
    {
        var viewport = Fill(canvas, "Levels");
        var rect = viewport.Get<UiRect>()!;
        rect.Anchor(new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        // 470 + 80 = 550 high, which leaves 40 above and below a card, so the clipping does not
        // cut the ring that reaches 10 beyond it.
        rect.Size = new Vector2(0, CardSize.Y + 80);
        rect.AnchoredPosition = new Vector2(0, 10);
        rect.ClipsContent = true;
        // An invisible face that takes the pointer in the gaps between the cards as well.
        Face(viewport, Color.Clear, 0, takesPointer: true);
        var content = viewport.CreateChild("Content").Add<UiRect>();
        content.Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        content.Pivot = new Vector2(0, 0.5f);
        content.Size = new Vector2(0, CardSize.Y + 60);
        var stack = content.Owner.Add<StackLayout>();
        stack.Direction = StackDirection.Horizontal;
        stack.Spacing = 44;
        stack.Padding = 70;
        var group = content.Owner.Add<ToggleGroup>();
        foreach (var plan in LevelPlans.All)
        {
            BuildCard(content.Owner, plan, group, screen);
            yield return $"level card {plan.Index}";
        }
        var view = viewport.Add<ScrollView>();
        view.Content = content;
        view.Vertical = false;
        screen.LevelButtonStyleParents = [content.Owner];
        // There is a single parent in the list above, so 0 is its only valid index.
        screen.SelectedLevelButtonStyle = 0;
        canvas.Add<ScrollAnimator>().scrollRect = view;
    }

    private static void BuildCard(SceneObject list, LevelPlan plan, ToggleGroup group, SelectionSceneButtons screen)
    {
        var card = list.CreateChild($"Level{plan.Index:00}");
        card.Add<UiRect>().Size = CardSize;
        var ring = Fill(card, "Selected");
        // A negative stretch grows the ring 10 beyond the card on each side; the face is added
        // after it and covers all but that rim.
        ring.Get<UiRect>()!.Stretch(-10);
        var ringFace = Face(ring, HudPalette.Coral, 46);
        var face = Face(Fill(card, "Face"), HudPalette.Card, 38, HudPalette.CardBottom, takesPointer: true);
        face.Shadow = ShadowStyle.Soft with { Softness = 16, Offset = new Vector2(0, 6) };
        var picture = Rect(card, "Picture", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(CardSize.X - 40, 220));
        Face(picture, Color.White, 26).Picture = LevelPictures.Of(plan);
        // A map of the town: her start pin stays where it is on it in every language.
        picture.Add<KeepsItsSide>();
        // The size passed to StartOffset must equal the picture's, 340 by 220, or the pin drifts
        // off the start. A start a quarter of the way across the crop gives (0.25 - 0.5) * 340 =
        // -85, left of the centre.
        var marker = Rect(picture, "Start", new Vector2(0.5f), LevelPictures.StartOffset(plan, new Vector2(CardSize.X - 40, 220)), new Vector2(54, 54));
        // Positive angles about Z turn anticlockwise with y up, so the sign is flipped: a facing
        // of 90 turns the pin a quarter clockwise.
        marker.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -plan.Start.FacingDegrees * MathF.PI / 180f);
        Face(marker, Color.White, 0).Picture = MenuPictures.StartPin();
        var badge = Rect(card, "Badge", new Vector2(0.5f, 1), new Vector2(0, -212), new Vector2(84, 84));
        Face(badge, HudPalette.Teal, 42, HudPalette.Teal * 0.86f).Shadow = ShadowStyle.Soft;
        // Indexes count from 0 and players from 1, so Level00 shows 1.
        Label(badge, "Number", (plan.Index + 1).ToString(CultureInfo.InvariantCulture), 44, Color.White);
        LabelAt(card, "Title", Caption.Entry(plan.TitleKey, LevelPlan.TextTable), 38, HudPalette.Ink, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(CardSize.X - 40, 120));
        var toggle = card.Add<Toggle>();
        toggle.LookElement = face;
        toggle.Checkmark = ringFace;
        toggle.Group = group;
        var index = plan.Index;
        toggle.Changed.Add(on =>
        {
            // Changed also reports a card being switched off, so only the newly chosen one passes
            // its index on.
            if (on)
            {
                screen.LevelDidSelected(index);
            }
        });
        // Comes last so that the veil lies over the finished card and takes the presses meant for
        // the toggle.
        BuildLock(card, card.Add<LevelSelectionButton>());
    }

    // A pale veil over a locked level, with its padlock; pressing the veil shakes the padlock.
    private static void BuildLock(SceneObject card, LevelSelectionButton level)
    {
        var veil = Fill(card, "Locked");
        Face(veil, HudPalette.Card.WithAlpha(0.55f), 38, takesPointer: true);
        veil.Add<Button>().Clicked.Add(level.LockedPressed);
        var padlock = Rect(veil, "Padlock", new Vector2(0.5f), new Vector2(0, 40), new Vector2(96, 96));
        Face(padlock, Color.White, 0).Picture = MenuPictures.Padlock();
        // The veil starts hidden, and the level keeps it in Lock to reach it later.
        veil.IsActive = false;
        level.Lock = veil;
        level.Padlock = padlock.Get<UiRect>();
    }
}
