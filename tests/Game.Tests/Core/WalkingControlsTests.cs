/*
 * Checks the walking controls by calling the manager's button handlers and reading the walker and
 * the camera. Pointer handlers act at once, without a frame, while the return of camera-led
 * rotation runs on a delay and needs the world stepped.
 */
using NineMonths.Game.Tests.Support;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Game.Tests.Core;

public class WalkingControlsTests
{
    [Fact]
    public void RunButtonRunsWhileHeldAndTouchPadUnlocksTheCameraWhileHeld()
    {
        using var game = GameplayFixture.Start();
        var walker = game.Player.Get<ThirdPersonCharacter>()!;
        var camera = game.Manager.CharacterCamera!.Get<ThirdPersonCamera>()!;

        // Holding run turns off walking by default and holding the touch pad frees the camera.
        // Each release restores its own setting, so every down needs its matching up.
        game.Manager.RunButtonPressed_PointerDown();
        game.Manager.RotateCamWithTouchPad_PointerDown();
        Assert.False(walker.WalkByDefault);
        Assert.False(camera.IsRotationLocked);

        game.Manager.RunButtonPressed_PointerUp();
        game.Manager.RotateCamWithTouchPad_PointerUp();
        Assert.True(walker.WalkByDefault);
        Assert.True(camera.IsRotationLocked);
    }

    [Fact]
    public void RotateWithCameraComesBackThreeSecondsAfterACutScene()
    {
        using var game = GameplayFixture.Start();
        var walker = game.Player.Get<ThirdPersonCharacter>()!;
        walker.RotateWithCamera = false;

        game.Manager.rotateWithCameraEnableDelay();
        // The two steps reach 2.9 and 3.1 seconds, on either side of the three-second delay.
        game.World.StepFor(2.9);
        Assert.False(walker.RotateWithCamera);
        game.World.StepFor(0.2);
        Assert.True(walker.RotateWithCamera);
    }
}
