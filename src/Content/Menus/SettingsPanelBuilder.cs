/*
 * Builds the settings card row by row and binds it to a SettingsController that sits on the card.
 * Each row method places a label and its controls at a height worked out from the row number, then
 * connects the controls to the controller's handlers. The created objects go into the controller's
 * fields, either through the method's result or directly. Build also adds Close, which calls the
 * menu, and the privacy button, and sets where the focus starts.
 */
using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Menus;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus;

/// <summary>
/// The settings panel, "SettingsScreen": a card of rows for music, sound, volume, graphics, steering and short
/// loading screens, bound to its <see cref="SettingsController"/>, and a Close button bound to the menu.
/// </summary>
internal static class SettingsPanelBuilder
{
    /// <summary>
    /// Heights count downwards from the card's top edge, hence the minus sign.
    /// </summary>
    private const float FirstRow = -180;
    private const float RowStep = 112;
    /// <summary>
    /// The left edge shared by the controls. Three chips take 3 × 190 + 2 × 22 = 614 from here and
    /// end at 1054, inside the card's width of 1100; a fourth would not fit.
    /// </summary>
    private const float ControlsX = 440;
    private static readonly Vector2 ChipSize = new(190, 80);
    private const float ChipGap = 22;

    /// <summary>Builds the panel on <paramref name="canvas"/>, hidden.</summary>
    public static SceneObject Build(SceneObject canvas, MainMenuButtonsHandler menu)
    {
        var (screen, card, focus) = MenuKit.Window(canvas, "SettingsScreen", new Vector2(1100, 1000), SlideType.FromBottom);
        Title(card, SettingsTexts.Title);
        // The controller is created before the rows because they take its methods as click
        // handlers.
        var settings = card.Add<SettingsController>();
        (settings.musicOnBtn, settings.musicOffBtn) = SwitchRow(card, "Music", SettingsTexts.Music, 0, settings.MusicButtonPressed);
        (settings.soundOnBtn, settings.soundOffBtn) = SwitchRow(card, "Sound", SettingsTexts.Sound, 1, settings.SoundButtonPressed);
        settings.Volume = VolumeRow(card, 2);
        // The slider is stored in settings first, since this line reads it back. The new value is
        // dropped, as VolumeSettings takes no argument.
        settings.Volume.Changed.Add(_ => settings.VolumeSettings());
        BuildQualityRow(card, settings, 3);
        BuildSteeringRow(card, settings, 4);
        (settings.shortLoadingOnBtn, settings.shortLoadingOffBtn) = SwitchRow(card, "ShortLoading", SettingsTexts.ShortLoading, 5, settings.ShortLoadingButtonPressed);
        var close = Pill(card, "CloseButton", SettingsTexts.Close, HudPalette.Coral, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(300, 96));
        close.Clicked.Add(menu.CloseSettingsButtonPressed);
        BuildPrivacyButton(card);
        // Reads musicOnBtn, so it has to come after the music row is built.
        focus.First = settings.musicOnBtn.Get<Button>();
        return screen;
    }

    // Beside Close: the ad network's consent form again, to review or withdraw the choice; shown only where there are ads.
    private static void BuildPrivacyButton(SceneObject card)
    {
        var privacy = Pill(card, "PrivacyButton", SettingsTexts.PrivacyAndAds, HudPalette.Teal, new Vector2(1, 0), new Vector2(-50, 50), new Vector2(300, 96));
        // The handler sits on the card and is handed the button's object, so hiding the button
        // does not deactivate the object that carries the handler.
        var handler = card.Add<PrivacyAndAdsButton>();
        handler.button = privacy.Owner;
        privacy.Clicked.Add(handler.PrivacyButtonPressed);
    }

    /// <summary>
    /// Row 0 lies at -180 and row 5 at -740. A row 6 would land at -852 on the 1000-high card,
    /// running into the graphics note and the Close button.
    /// </summary>
    private static float RowY(int row) => FirstRow - (row * RowStep);

    private static (SceneObject On, SceneObject Off) SwitchRow(SceneObject card, string name, Caption label, int row, Action<int> pressed)
    {
        MenuKit.RowLabel(card, name + "Label", label, RowY(row));
        // The 40 is half a chip's height, the same lift the chip rows work out from ChipSize.Y. It
        // is written as a number here, so it does not follow a change of ChipSize.
        var (on, off) = MenuKit.Switch(card, name + "Switch", new Vector2(ControlsX, RowY(row) + 40), pressed);
        return (on, off);
    }

    // A track with a teal fill and a round knob, from 0 to 1; left and right move it in tenths while it has the focus.
    private static Slider VolumeRow(SceneObject card, int row)
    {
        MenuKit.RowLabel(card, "VolumeLabel", SettingsTexts.Volume, RowY(row));
        // The track starts 28 in, half the 56-wide knob, so at zero the knob's left edge lines up
        // with the other controls. At full it reaches 440 + 28 + 560 + 28 = 1056, close to the
        // chips' right end.
        var track = Rect(card, "Volume", new Vector2(0, 1), new Vector2(ControlsX + 28, RowY(row)), new Vector2(560, 26));
        // The pivot is at half height, so the track is centred on the row's height without the
        // lift the chips need.
        track.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        Face(track, HudPalette.Track, 13, takesPointer: true);
        var fill = Rect(track, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.Get<UiRect>()!.Pivot = Vector2.Zero;
        Face(fill, HudPalette.Teal, 13);
        var handle = Rect(track, "Handle", Vector2.Zero, Vector2.Zero, new Vector2(56, 30));
        handle.Get<UiRect>()!.Pivot = new Vector2(0.5f);
        var knob = Face(handle, Color.White, 28);
        knob.Shadow = ShadowStyle.Soft with { Softness = 8, Offset = new Vector2(0, 3) };
        var slider = track.Add<Slider>();
        slider.FillRect = fill.Get<UiRect>();
        slider.HandleRect = handle.Get<UiRect>();
        slider.LookElement = knob;
        // Starts at full without raising Changed, so building the row does not count as a change
        // by the player.
        slider.SetValueWithoutNotify(1);
        return slider;
    }

    private static void BuildQualityRow(SceneObject card, SettingsController settings, int row)
    {
        MenuKit.RowLabel(card, "GraphicsLabel", SettingsTexts.Graphics, RowY(row));
        (string Name, Caption Caption)[] levels = [("Low", SettingsTexts.Low), ("Medium", SettingsTexts.Medium), ("High", SettingsTexts.High)];
        for (var i = 0; i < levels.Length; i++)
        {
            var (button, face) = MenuKit.Chip(card, levels[i].Name + "Button", levels[i].Caption, new Vector2(ControlsX + (i * (ChipSize.X + ChipGap)), RowY(row) + (ChipSize.Y / 2)), ChipSize);
            // A copy for each pass: the handler runs after the loop has ended, and capturing i
            // itself would send 3 from all three buttons.
            var level = i;
            button.Clicked.Add(() => settings._QualitySettings(level));
            // Faces are added in the order of the levels, so Low, Medium and High sit at 0, 1 and
            // 2, the same numbers the buttons send.
            settings.qualityButtons.Add(face);
        }
        // Said above the Close button, where there is room for it.
        var note = LabelAt(card, "GraphicsNote", SettingsTexts.QualityRestart, 28, HudPalette.Ink.WithAlpha(0.8f), new Vector2(0.5f, 0), new Vector2(0, 162), new Vector2(900, 40));
        settings.qualityNote = note;
        // The note starts hidden; the controller holds its label and can show it.
        note.Owner.IsActive = false;
    }

    private static void BuildSteeringRow(SceneObject card, SettingsController settings, int row)
    {
        MenuKit.RowLabel(card, "SteeringLabel", SettingsTexts.Steering, RowY(row));
        (string Name, Caption Caption, Action Pressed)[] modes =
        [
            ("ArrowsButton", SettingsTexts.Arrows, settings.ArrowController),
            ("WheelButton", SettingsTexts.Wheel, settings.SteeringWheel),
            ("TiltButton", SettingsTexts.Tilt, settings.Tilt),
        ];
        // Faces are collected by position and handed out by position after the loop, so a change
        // in the order of modes must be matched there, or the controller would hold the wrong chip
        // for a mode.
        var faces = new Image[modes.Length];
        for (var i = 0; i < modes.Length; i++)
        {
            var (button, face) = MenuKit.Chip(card, modes[i].Name, modes[i].Caption, new Vector2(ControlsX + (i * (ChipSize.X + ChipGap)), RowY(row) + (ChipSize.Y / 2)), ChipSize);
            button.Clicked.Add(modes[i].Pressed);
            faces[i] = face;
        }
        (settings.Arrow, settings.Steering, settings.tilt) = (faces[0], faces[1], faces[2]);
    }
}
