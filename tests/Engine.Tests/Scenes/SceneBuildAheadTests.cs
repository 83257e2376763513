/*
 * Checks how a scene load can run its build ahead of time, a step a frame, while the old scene
 * stays live. MakeWorld opens "Menu" and registers "Town", whose build notes what it can find as
 * it runs. The tests hold the load with AllowActivation, start the build with BuildAheadAfter,
 * step the world, and then let go and step once more to swap the scene in. Both settings are made
 * before the first step, since a load left free could activate in that step.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Scenes;

public class SceneBuildAheadTests
{
    /// <summary>Says when it woke, so a test sees whether its scene was live.</summary>
    private sealed class Waker : Component
    {
        /// <summary>
        /// Stays -1 until the component wakes, which tells "built but not live" from any real
        /// frame.
        /// </summary>
        public long CreatedOnFrame { get; private set; } = -1;

        protected internal override void OnCreated() => CreatedOnFrame = World.Time.FrameCount;
    }

    /// <summary>A "Town" of three steps: a street, a lamp made through the world, and a find of what is there.</summary>
    private sealed class Town
    {
        public List<string> FoundDuringBuild { get; } = [];

        public Waker? Street { get; private set; }

        /// <summary>
        /// Each yield ends one step, and its text is what LastBuildStep shows. The code before the
        /// first yield runs in the first step, so the three yields make three steps.
        /// </summary>
        public IEnumerable<string> Build(Scene scene)
        {
            Street = scene.CreateObject("Street").Add<Waker>();
            yield return "street";
            // Made through the world and not the scene, to see which scene such an object lands in
            // while "Town" is not yet the active one.
            scene.World.CreateObject("Lamp");
            yield return "lamp";
            foreach (var name in new[] { "Menu", "Street", "Lamp", "Kept" })
            {
                if (scene.World.FindObject(name) is not null)
                {
                    FoundDuringBuild.Add(name);
                }
            }
            yield return "finds";
        }
    }

    private static (World World, Town Town) MakeWorld()
    {
        var world = new World();
        var town = new Town();
        world.Scenes.Registry.Register("Menu", scene => scene.CreateObject("Menu"));
        world.Scenes.Registry.Register("Town", town.Build);
        world.Scenes.Open("Menu");
        // Belongs to no scene that is swapped out, so builds find it both before and after the
        // change.
        world.CreateObject("Kept").KeepAcrossSceneChanges();
        return (world, town);
    }

    [Fact]
    public void A_scene_built_ahead_runs_one_step_a_frame_out_of_sight_and_activation_only_swaps_it_in()
    {
        var (world, town) = MakeWorld();
        // With using var the underscore is a real local, not a discard, so the world is disposed
        // when the test ends.
        using var _ = world;
        var load = world.Scenes.LoadAsync("Town");
        load.AllowActivation = false;
        load.BuildAheadAfter(0);

        for (var frame = 1; frame <= 3; frame++)
        {
            world.Step(TestWorlds.Frame);
            Assert.Equal(frame, load.BuildStepsRun);
            Assert.Equal("Menu", world.Scenes.ActiveScene!.Name);
            // After each step the world still finds the old scene's objects and none of the new
            // one's, although the build itself can find its own.
            Assert.NotNull(world.FindObject("Menu"));
            Assert.Null(world.FindObject("Street"));
            Assert.Null(world.FindObject("Lamp"));
        }
        Assert.Equal("finds", load.LastBuildStep);
        Assert.Equal(-1, town.Street!.CreatedOnFrame);
        // The build is finished, yet the load stays undone for as long as it is held.
        world.StepFrames(5);
        Assert.False(load.IsDone);

        load.AllowActivation = true;
        world.Step(TestWorlds.Frame);

        Assert.True(load.IsDone);
        Assert.Equal("Town", world.Scenes.ActiveScene!.Name);
        Assert.Null(world.FindObject("Menu"));
        Assert.Same(world.Scenes.ActiveScene, world.FindObject("Lamp")!.Scene);
        // The component was added in the first frame but wakes only in the frame of activation.
        Assert.Equal(world.Time.FrameCount, town.Street.CreatedOnFrame);
        // "Menu" is missing because this load replaces it, even though it was still live while the
        // build looked.
        Assert.Equal(["Street", "Lamp", "Kept"], town.FoundDuringBuild);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Built_ahead_or_at_once_the_build_sees_the_same_scenes(bool ahead)
    {
        var (world, town) = MakeWorld();
        using var _ = world;
        var load = world.Scenes.LoadAsync("Town");
        load.AllowActivation = false;
        if (ahead)
        {
            load.BuildAheadAfter(0);
        }

        // Three frames are enough for the three steps; the fourth shows that no further step is
        // counted. Not built ahead, the load runs no step while held and all three in the frame of
        // activation.
        world.StepFrames(4);
        Assert.Equal(ahead ? 3 : 0, load.BuildStepsRun);
        load.AllowActivation = true;
        world.Step(TestWorlds.Frame);

        Assert.True(load.IsDone);
        Assert.Equal(3, load.BuildStepsRun);
        Assert.Equal(["Street", "Lamp", "Kept"], town.FoundDuringBuild);
        // "Kept" can be found but is not among the new scene's roots.
        Assert.Equal(["Street", "Lamp"], world.Scenes.ActiveScene!.Roots.Select(root => root.Name));
    }

    [Fact]
    public void When_the_hold_ends_before_the_last_step_the_rest_of_the_build_runs_in_the_frame_of_activation()
    {
        var (world, town) = MakeWorld();
        using var _ = world;
        var load = world.Scenes.LoadAsync("Town");
        load.AllowActivation = false;
        load.BuildAheadAfter(0);
        world.Step(TestWorlds.Frame);
        Assert.Equal(1, load.BuildStepsRun);

        load.AllowActivation = true;
        // One step was done before, so this single frame runs the other two and activates.
        world.Step(TestWorlds.Frame);

        Assert.True(load.IsDone);
        Assert.Equal(3, load.BuildStepsRun);
        Assert.Equal("Town", world.Scenes.ActiveScene!.Name);
        Assert.Equal(["Street", "Lamp", "Kept"], town.FoundDuringBuild);
    }

    [Fact]
    public void The_build_starts_when_its_time_comes_and_not_before()
    {
        var (world, _) = MakeWorld();
        using var __ = world;
        var load = world.Scenes.LoadAsync("Town");
        load.AllowActivation = false;
        load.BuildAheadAfter(2);

        // 1.95 s is just short of the 2 s asked for, and 0.1 s more makes 2.05 s, just past it.
        world.StepFor(1.95);
        Assert.Equal(0, load.BuildStepsRun);
        world.StepFor(0.1);
        Assert.True(load.BuildStepsRun > 0);
    }

    [Fact]
    public void World_wide_settings_a_scene_brings_wait_until_it_goes_live_and_come_before_its_components_wake()
    {
        using var world = new World();
        var order = new List<string>();
        world.Scenes.Registry.Register("Menu", scene => scene.CreateObject("Menu"));
        world.Scenes.Registry.Register("Town", scene => Steps(scene, order));
        world.Scenes.Open("Menu");
        var load = world.Scenes.LoadAsync("Town");
        load.AllowActivation = false;
        load.BuildAheadAfter(0);

        world.StepFrames(3);
        Assert.Equal(["built"], order);
        load.AllowActivation = true;
        world.Step(TestWorlds.Frame);
        // The scene is live by now, so the action runs at once; no further frame is stepped before
        // the check.
        world.Scenes.ActiveScene!.WhenLive(() => order.Add("asked when live"));

        // The setting comes before "woke", so a component can rely on it in OnCreated.
        Assert.Equal(["built", "setting", "woke", "asked when live"], order);
    }

    [Fact]
    public void An_abandoned_load_never_takes_over_and_what_it_built_is_destroyed()
    {
        var (world, town) = MakeWorld();
        using var _ = world;
        var load = world.Scenes.LoadAsync("Town");
        load.AllowActivation = false;
        load.BuildAheadAfter(0);
        // Two of the three steps have run, so the load is given up half built, with "Street"
        // already made.
        world.StepFrames(2);

        world.Scenes.Abandon(load);
        // Letting go after the load is abandoned must not bring it back.
        load.AllowActivation = true;
        world.StepFrames(3);

        Assert.False(load.IsDone);
        Assert.Empty(world.Scenes.Pending);
        Assert.True(town.Street!.Owner.IsDestroyed);
        Assert.Equal("Menu", world.Scenes.ActiveScene!.Name);
        // The same name can be asked for again, and the new load starts undone.
        Assert.True(world.Scenes.LoadAsync("Town") is { } next && !next.IsDone);
    }

    [Fact]
    public void An_additive_scene_built_ahead_sees_the_loaded_scenes_and_leaves_the_active_one()
    {
        var (world, town) = MakeWorld();
        using var _ = world;
        var load = world.Scenes.LoadAsync("Town", SceneLoadMode.Additive);
        load.AllowActivation = false;
        load.BuildAheadAfter(0);

        world.StepFrames(3);
        load.AllowActivation = true;
        world.Step(TestWorlds.Frame);

        Assert.True(load.IsDone);
        // Here "Menu" is found, unlike in a load that replaces it, because an additive one leaves
        // it loaded.
        Assert.Equal(["Menu", "Street", "Lamp", "Kept"], town.FoundDuringBuild);
        Assert.Equal("Menu", world.Scenes.ActiveScene!.Name);
        // "Menu" is still the active scene, so the lamp made through the world ends up there and
        // not in "Town".
        Assert.Same(world.Scenes.ActiveScene, world.FindObject("Lamp")!.Scene);
    }

    private static IEnumerable<string> Steps(Scene scene, List<string> order)
    {
        // Asked for before the object is made and before "built" is noted, yet it runs only when
        // the scene goes live.
        scene.WhenLive(() => order.Add("setting"));
        scene.CreateObject("Street").Add(new Probe(() => order.Add("woke")));
        order.Add("built");
        yield return "street";
    }

    private sealed class Probe(Action created) : Component
    {
        protected internal override void OnCreated() => created();
    }
}
