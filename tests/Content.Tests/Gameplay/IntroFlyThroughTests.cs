/*
 * Runs the gameplay scene at level 3 and follows the hand-over from the intro to play. Open
 * prepares the store, opens the scene and steps half a second; the tests then compare the intro,
 * the level and the play interface, which should never be active together. GameManager and Timer
 * are reached through static instances, so they are read after Open.
 */
using NineMonths.Content.Gameplay;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Cameras;
using NineMonths.Game.Core;
using Timer = NineMonths.Game.Core.Timer;

namespace NineMonths.Content.Tests.Gameplay;

/// <summary>The gameplay scene opens with the fly-through and its lines, plays at its end or from its skip button, and leaves it out for a run from the command line.</summary>
[Collection(InterfaceCollection.Name)]
public class IntroFlyThroughTests
{
    /// <summary>
    /// The seen mark is written in the callback that runs before the scene opens, so that the intro
    /// finds it when it decides whether to offer its skip button.
    /// </summary>
    private static World Open(bool seenBefore, bool straightIntoPlay = false)
    {
        var world = GameplayWorld.Open(3, withIntro: !straightIntoPlay, before: world =>
        {
            if (seenBefore)
            {
                world.Store.SetInt(CamMovement.SeenKey, 1);
            }
        });
        world.StepFor(0.5);
        return world;
    }

    private static SceneObject Level(World world) => GameManager.Instance!.LevelObjects[3];

    [Fact]
    public void TheFirstIntroTypesItsLinesOverTheTownWithPlayWaitingThenStartsPlayAtItsEnd()
    {
        using var world = Open(seenBefore: false);
        var manager = GameManager.Instance!;
        Assert.True(manager.Intro!.IsActiveInTree);
        // On a first viewing the button is switched off itself, not merely hidden by a parent.
        Assert.False(world.FindByPath("Intro/IntroScreen")!.FindChild("SkipButton")!.IsActive);
        Assert.False(Level(world).IsActive);
        Assert.False(manager.GameplayObj!.IsActiveInTree);
        Assert.False(manager.CharacterCamera!.IsActiveInTree);

        world.StepFor(0.5);
        var line = world.FindByPath("Intro/IntroScreen/LineBand/Line")!.Get<TextElement>()!;
        Assert.StartsWith("Nine months.", line.Text);
        Assert.Equal(0, Timer.Instance!.CurrentTime);

        // Sixty seconds outlast the whole intro. The timer, zero until now, must then hold the
        // full time of the level.
        world.StepFor(60);
        Assert.False(manager.Intro.IsActiveInTree);
        Assert.True(Level(world).IsActive);
        Assert.True(manager.GameplayObj.IsActiveInTree);
        Assert.True(manager.CharacterCamera.IsActiveInTree);
        Assert.Equal(1, world.Store.GetInt(CamMovement.SeenKey));
        Assert.Equal(LevelPlans.All[3].LevelTime, Timer.Instance.CurrentTime);
        Assert.Empty(world.ComponentErrors);
    }

    [Fact]
    public void FromTheSecondIntroOnItsSkipButtonStartsPlayAtOnce()
    {
        using var world = Open(seenBefore: true);
        var skip = world.FindByPath("Intro/IntroScreen/SkipButton")!;
        Assert.True(skip.IsActiveInTree);

        // A null result means that the click was accepted; otherwise it is the reason for the
        // refusal.
        Assert.Null(world.GetSystem<InterfaceSystem>().Click(skip));
        world.StepFor(0.2);

        Assert.False(GameManager.Instance!.Intro!.IsActiveInTree);
        Assert.True(Level(world).IsActive);
        Assert.Empty(world.ComponentErrors);
    }

    [Fact]
    public void ARunFromTheCommandLineGoesStraightIntoPlay()
    {
        // The intro has not been seen here, so its absence comes from the direct start and not
        // from the stored mark.
        using var world = Open(seenBefore: false, straightIntoPlay: true);

        Assert.False(GameManager.Instance!.Intro!.IsActiveInTree);
        Assert.True(Level(world).IsActive);
        Assert.True(GameManager.Instance.GameplayObj!.IsActiveInTree);
    }
}
