/*
 * Checks that a scene built in steps while another is still active ends up the same as one loaded
 * in one go. Played runs a load either way in a fresh World and returns two snapshots, one after
 * the build and one after play, with the number of build steps. Describe makes a snapshot by
 * writing one line for each object, so two scenes are compared as lists of text.
 */
using System.Globalization;
using NineMonths.Content.Scenes;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Content.Tests.Scenes;

[Collection(InterfaceCollection.Name)]
public class BuiltAheadSceneTests
{
    private const double Frame = 1.0 / 60;
    /// <summary>
    /// At 60 frames a second this is 2.5 seconds of play, long enough for differences in start-up
    /// order to show.
    /// </summary>
    private const int FramesPlayed = 150;

    [Theory]
    [InlineData(GameConstants.Gameplay, 0)]
    [InlineData(GameConstants.Gameplay, 14)]
    [InlineData(GameConstants.MainMenu, 0)]
    [InlineData(GameConstants.LevelSelection, 0)]
    public void A_scene_built_ahead_in_steps_is_the_scene_built_at_once_and_plays_the_same(string scene, int level)
    {
        var atOnce = Played(scene, level, ahead: false);
        var ahead = Played(scene, level, ahead: true);

        Assert.Equal(atOnce.Built.Count, ahead.Built.Count);
        Assert.Equal(atOnce.Built, ahead.Built);
        Assert.Equal(atOnce.Played, ahead.Played);
        // Without this check the test would still pass if building ahead did nothing and both runs
        // loaded at once.
        Assert.True(ahead.Steps > 5, $"only {ahead.Steps} steps");
    }

    // Loads the scene from an empty one, at once or built ahead, then plays it; what it holds after the build and after play.
    private static (List<string> Built, List<string> Played, int Steps) Played(string scene, int level, bool ahead)
    {
        using var world = new World();
        world.GetSystem<StraightIntoPlay>().Ask();
        world.Store.SetInt(GameConstants.SelectedLevel, level);
        SceneCatalog.RegisterAll(world.Scenes.Registry);
        world.Scenes.Registry.Register("Before", _ => { });
        // An empty scene is active first, so the building ahead has something to run behind and
        // adds no objects of its own to the snapshots.
        world.Scenes.Open("Before");
        var load = world.Scenes.LoadAsync(scene);
        if (ahead)
        {
            // Activation is held back so that the build can run to its end while the old scene
            // stays active.
            load.AllowActivation = false;
            load.BuildAheadAfter(0);
            // Runs until a frame adds no build step. Starting at -1 lets the first frame run: with
            // counts of 0, 1, 2 and 2 after successive frames, the loop ends when the last frame
            // leaves the count at 2.
            for (var steps = -1; steps != load.BuildStepsRun;)
            {
                steps = load.BuildStepsRun;
                world.Step(Frame);
                Assert.Equal("Before", world.Scenes.ActiveScene!.Name);
            }
            load.AllowActivation = true;
        }
        // The load at once does all its work here, while the one built ahead only has its
        // activation left.
        while (!load.IsDone)
        {
            world.Step(Frame);
        }
        var built = Describe(world);
        world.StepFrames(FramesPlayed, Frame);
        Assert.Empty(world.ComponentErrors);
        return (built, Describe(world), load.BuildStepsRun);
    }

    private static List<string> Describe(World world)
    {
        var lines = new List<string>();
        foreach (var live in world.Scenes.LiveScenes)
        {
            foreach (var root in live.Roots)
            {
                Describe(root, live.Name, lines);
            }
        }
        return lines;
    }

    /// <summary>
    /// Writes the parent before its children and keeps their order, so a changed order counts as a
    /// difference. Positions are rounded to three decimals in the invariant culture, and a
    /// component that is not live gets a trailing minus.
    /// </summary>
    private static void Describe(SceneObject node, string path, List<string> lines)
    {
        var at = node.Position;
        var here = $"{path}/{node.Name}";
        lines.Add(string.Create(CultureInfo.InvariantCulture,
            $"{here} {(node.IsActive ? "on" : "off")} ({at.X:0.000}, {at.Y:0.000}, {at.Z:0.000}) {string.Join(",", node.Components.Select(c => c.GetType().Name + (c.IsLive ? "" : "-")))}"));
        foreach (var child in node.Children)
        {
            Describe(child, here, lines);
        }
    }
}
