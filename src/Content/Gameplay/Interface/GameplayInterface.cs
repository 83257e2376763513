/*
 * Assembles the gameplay scene's on-screen interface in one pass and hands it back as a
 * GameplayInterfaceParts, which the helpers fill as they go. Build makes the walking and driving
 * canvases first, then the gameplay canvas, on which further builders add their layers in stacking
 * order. The list of modal screens and the back handler come last because they read finished
 * screens out of the parts. Nothing here runs per frame: later behaviour comes from the bound
 * handlers and the attached components.
 */
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.ThirdPersonController;
using NineMonths.Game.VehicleController;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// Builds the gameplay scene's whole interface: the walking and driving controls (each a canvas of its own), and the
/// "GameplayCanvas" with the play interface, the black-out, the get-ready card and every screen above them. Each
/// control is bound to its handler; every screen starts hidden, the play interface and the walking controls shown.
/// </summary>
public static class GameplayInterface
{
    /// <summary>Sort order of the canvas of the play interface and the screens, above the on-screen controls.</summary>
    public const int CanvasSortOrder = 10;

    /// <summary>Builds the interface into <paramref name="scene"/> and returns its parts.</summary>
    public static GameplayInterfaceParts Build(Scene scene, GameplayInterfaceHandlers handlers)
    {
        var parts = new GameplayInterfaceParts();
        BuildWalkingControls(scene, handlers, parts);
        BuildDrivingControls(scene, handlers, parts);
        var canvas = scene.CreateObject("GameplayCanvas");
        canvas.Add<Canvas>().SortOrder = CanvasSortOrder;
        canvas.Add<ScreenMirror>();
        parts.GameplayCanvas = canvas;
        PlayHudBuilder.Build(canvas, parts, handlers.Manager, handlers.Screens);
        // Created between the play interface and the pause layer, because the order of children
        // decides what covers what: a level's phone screens must lie over the first and under the
        // second.
        parts.Phones = Fill(canvas, "Phones");
        PlayHudBuilder.BuildPauseLayer(canvas, parts, handlers.Screens);
        BuildBlackOut(canvas, parts);
        BuildGetReady(canvas, parts);
        ResultScreensBuilder.Build(canvas, parts, handlers.Manager, handlers.Screens);
        OfferScreensBuilder.Build(canvas, parts, handlers.Manager, handlers.Screens);
        var modal = canvas.Add<ModalScreens>();
        // The list takes the references as they are now, so the calls that fill these parts must
        // come earlier. A screen made later has to be added to Screens itself, as
        // CarColourDialogBuilder does.
        modal.Screens.AddRange(
        [
            parts.levelObjectiveScreen, parts.gamePauseScreen, parts.gameFailScreen, parts.timeUpScreen, parts.gameCompleteScreen,
            parts.getFreeDressScreen, parts.NewOutfitUnlocked, parts.AdBreak, parts.ExitDialog,
        ]);
        modal.PlayerInput = handlers.PlayerInput;
        modal.CarInput = handlers.CarInput;
        parts.ModalScreens = modal;
        var back = canvas.Add<GamePlaySceneBackHandler>();
        back.ExitDialogue = parts.ExitDialog;
        parts.BackHandler = back;
        return parts;
    }

    private static void BuildWalkingControls(Scene scene, GameplayInterfaceHandlers handlers, GameplayInterfaceParts parts)
    {
        var controls = WalkingControls.Build(scene.World, null, handlers.PlayerInput);
        var manager = handlers.Manager;
        // Both ends of the press are bound, so the manager learns when a hold starts and when it
        // stops; with only the first it would not hear of the release.
        controls.RunButton!.PointerDown.Add(manager.RunButtonPressed_PointerDown);
        controls.RunButton.PointerUp.Add(manager.RunButtonPressed_PointerUp);
        controls.CameraTouchPad!.PointerDown.Add(manager.RotateCamWithTouchPad_PointerDown);
        controls.CameraTouchPad.PointerUp.Add(manager.RotateCamWithTouchPad_PointerUp);
        parts.CharacterCanvas = controls.Owner;
        parts.WalkingControls = controls;
    }

    private static void BuildDrivingControls(Scene scene, GameplayInterfaceHandlers handlers, GameplayInterfaceParts parts)
    {
        var controls = VehicleOnScreenControls.Build(scene.World, null, handlers.CarInput);
        controls.StartEngineButton!.Get<Button>()!.Clicked.Add(handlers.Manager.startEnginebuttonPressed);
        // Two objects are switched off, so activating the canvas alone still leaves the car
        // controls hidden until CarControls is activated as well.
        controls.CarControls!.IsActive = false;
        controls.Owner.IsActive = false;
        parts.VehicleControlsCanvas = controls.Owner;
        parts.VehicleControls = controls;
        parts.CarControls = controls.CarControls;
        parts.StartEngineButton = controls.StartEngineButton;
    }

    private static void BuildBlackOut(SceneObject canvas, GameplayInterfaceParts parts)
    {
        var blackOut = Fill(canvas, "BlackOut");
        Face(blackOut, HudPalette.Black, 0);
        // The black image fills the whole canvas, so it must not take pointer input, or it would
        // block the controls beneath while it fades.
        blackOut.Add<OpacityGroup>().TakesPointerInput = false;
        var fade = blackOut.Add<TimedFade>();
        fade.HoldSeconds = 0.15;
        fade.FadeSeconds = 0.85;
        blackOut.IsActive = false;
        parts.BlackOut = blackOut;
    }

    private static void BuildGetReady(SceneObject canvas, GameplayInterfaceParts parts)
    {
        var card = Rect(canvas, "Loading", new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0, 160), new System.Numerics.Vector2(440, 120));
        // Radius 60 is half the card's height of 120, so its ends are full half circles.
        var face = Face(card, HudPalette.Card, 60, HudPalette.CardBottom);
        face.Shadow = ShadowStyle.Soft;
        Label(card, "Text", GameplayTexts.GetReady, 52, HudPalette.Coral);
        card.Add<OpacityGroup>().TakesPointerInput = false;
        var fade = card.Add<TimedFade>();
        // Two seconds held and 0.6 fading give 2.6 seconds in all.
        fade.HoldSeconds = 2;
        fade.FadeSeconds = 0.6;
        card.IsActive = false;
        parts.Loading = card;
    }
}
