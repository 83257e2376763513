/*
 * Checks which play controls are reachable in three states: a phone held up, a level just won and
 * an intro still running. Each test opens a level, lets it run for a second, triggers the change
 * through the static handler or manager, and steps one frame before reading visibility.
 */
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Guidance;

namespace NineMonths.Content.Tests.Gameplay;

/// <summary>What of the play interface stays in reach over a phone held up, and what goes with it once the level is won.</summary>
[Collection(InterfaceCollection.Name)]
public class PlayHudOverScreensTests
{
    [Theory]
    [InlineData(10, "GameplayCanvas/Phones/Level10Lock")]
    [InlineData(11, "GameplayCanvas/Phones/AppointmentLock")]
    public void The_pause_button_can_be_pressed_while_the_phone_is_up(int level, string phone)
    {
        using var world = GameplayWorld.Open(level);
        world.StepFor(1);
        // The objective card is closed first, so that the phone is the screen under test when the
        // pause button is clicked.
        GameplayButtonsHandler.Instance!.LevelObjectiveOKButtonPressed();
        world.FindByPath(phone, includeInactive: true)!.IsActive = true;
        world.StepFrames(1);

        Assert.Null(world.GetSystem<InterfaceSystem>().Click(world.FindByPath("GameplayCanvas/PauseLayer/PauseButton")!));
        world.StepFrames(1);
        Assert.True(GameplayButtonsHandler.Instance!.gamePauseScreen!.IsActiveInTree);
    }

    [Fact]
    public void The_guidance_pointer_goes_with_the_play_interface_when_the_level_is_won()
    {
        using var world = GameplayWorld.Open(3);
        world.StepFor(1);
        var pointer = world.FindByPath("GuidanceCanvas")!.Get<GuidancePointer>()!;
        // Either form of the pointer will do, the marker or the edge arrow. Without this check the
        // later assertions would also pass for a pointer that was never shown.
        Assert.True(pointer.Marker!.IsActive || pointer.EdgeArrow!.IsActive);

        GameManager.Instance!.LevelCompleted();
        world.StepFrames(1);

        Assert.False(pointer.Marker.IsActive);
        Assert.False(pointer.EdgeArrow!.IsActive);
        Assert.False(world.FindByPath("GameplayCanvas/PauseLayer/PauseButton", includeInactive: true)!.IsActiveInTree);
    }

    [Fact]
    public void The_pause_button_waits_for_play_through_the_intro()
    {
        using var world = GameplayWorld.Open(0, withIntro: true);
        world.StepFor(1);
        // The button is hidden at this point, so the search includes inactive objects; the same
        // reference is read again after the skip.
        var pause = world.FindByPath("GameplayCanvas/PauseLayer/PauseButton", includeInactive: true)!;
        Assert.False(pause.IsActiveInTree);

        GameManager.Instance!.SkipButtonPressed();
        world.StepFrames(1);

        Assert.True(pause.IsActiveInTree);
    }
}
