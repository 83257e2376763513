using NineMonths.Engine.Core;

namespace NineMonths.Game.Levels;

/// <summary>
/// A cut-scene step that also hides one more object and always shows its text; its continue button simply ends the
/// cut-scene, and a last step always completes the level.
/// </summary>
public class LevelHandlerLevel8 : LevelHandler
{
    public SceneObject? ObjToDeactivate;

    protected override bool HidesVehicleCamera => false;

    protected override bool AlwaysTypes => true;

    protected override bool TurnsRotateWithCameraBackOn => false;

    protected override bool HonoursEarlyCompletion => false;

    protected override void OnCutSceneStarted() => ObjToDeactivate?.IsActive = false;

    public override void SkipButtonPressed()
    {
        BeginEnding();
        skipButton?.IsActive = false;
        CallLater(nameof(AnimationComplete), EndAfterContinueSeconds);
    }
}
