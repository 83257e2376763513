/*
 * Checks a story trigger by calling its OnEntered directly, so the outcome does not hang on the
 * physics step finding an overlap. The volume, camera, arrows and panel are built by hand under
 * the first level of a GameplayFixture.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Story;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Story;

public class StoryTriggerTests
{
    [Fact]
    public void WalkingInStartsTheConversationOnceAndItsCameraLeavesWithItsPanel()
    {
        using var game = GameplayFixture.Start();
        var level = game.Manager.LevelObjects[0];
        var volume = level.CreateChild("Talk");
        volume.Add<BoxCollider>().IsTrigger = true;
        var trigger = volume.Add<StoryTrigger>();
        trigger.Cam = volume.CreateChild("Cam");
        trigger.Cam.IsActive = false;
        var way = volume.CreateChild("PathArrows");
        trigger.Obj = [way];
        var panel = level.CreateChild("Conversation");
        panel.IsActive = false;
        panel.Add<StoryController>().NotActivateCharacterControls = true;
        trigger.Conversation = panel;
        game.Run(0.05);

        trigger.OnEntered(game.PlayerCollider);
        Assert.True(panel.IsActive);
        Assert.True(trigger.Cam.IsActive);
        Assert.False(way.IsActive);
        Assert.False(game.Player.Get<NineMonths.Game.ThirdPersonController.ThirdPersonCharacter>()!.IsEnabled);
        Assert.True(game.Player.Get<PhysicsBody>()!.IsKinematic);

        // Hiding the panel plays the end of the conversation. The second entry must not reopen it,
        // and the three frames that follow (0.05 × 60) give the trigger time to switch its camera
        // off.
        panel.IsActive = false;
        trigger.OnEntered(game.PlayerCollider);
        game.Run(0.05);
        Assert.False(panel.IsActive);
        Assert.False(trigger.Cam.IsActive);
    }
}
