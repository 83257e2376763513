using NineMonths.Engine.Core;
using NineMonths.Engine.Input;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// The interface preview's function keys, for looking at every state without playing: F1 completes the level, F2
/// fails it, F3 runs the clock out, F4 offers the free outfit, F5 shows the first-outfit panel, F6 the ad break, F7
/// the shared buttons, the counter and the story panel, F8 the objective screen, F9 the parking gauge and the car's controls.
/// </summary>
public sealed class PreviewShortcuts : Component
{
    /// <summary>The preview this component acts on.</summary>
    public InterfacePreviewRig? Rig { get; set; }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Rig is not { } rig)
        {
            return;
        }
        var input = World.GetSystem<InputState>();
        var parts = rig.Parts;
        if (input.WasPressed(Key.F1)) rig.Manager.LevelCompleted();
        if (input.WasPressed(Key.F2)) rig.Manager.Levelfailed();
        if (input.WasPressed(Key.F3)) rig.Screens.TimeUp();
        if (input.WasPressed(Key.F4)) parts.getFreeDressScreen.IsActive = true;
        if (input.WasPressed(Key.F5)) parts.NewOutfitUnlocked.IsActive = true;
        if (input.WasPressed(Key.F6)) parts.AdBreak.IsActive = true;
        if (input.WasPressed(Key.F7)) ShowPlayExtras(parts);
        if (input.WasPressed(Key.F8)) rig.Screens.ShowObjectiveScreen();
        if (input.WasPressed(Key.F9)) ShowDriving(rig);
    }

    private static void ShowPlayExtras(GameplayInterfaceParts parts)
    {
        foreach (var shown in new[] { parts.PickItemButton, parts.skipButton, parts.CarDriveButton, parts.Counter, parts.StarAnim, parts.StoryObj, parts.SkipLevelButton, parts.HurryText })
        {
            shown.IsActive = true;
        }
        parts.CounterText.Text = "2 / 5";
        parts.ObjectiveText.Text = "Good morning! Time to get up.";
    }

    private static void ShowDriving(InterfacePreviewRig rig)
    {
        rig.Parts.CharacterCanvas.IsActive = false;
        rig.Parts.VehicleControlsCanvas.IsActive = true;
        rig.Manager.startEnginebuttonPressed();
        rig.Parts.parkingImage.IsActive = true;
        rig.Parts.parkingImage.Get<Engine.UI.Image>()!.FillAmount = 0.6f;
        rig.Parts.CarDriveButton.IsActive = true;
    }
}
