/*
 * Checks that a navigation grid prepared while a scene is still loading equals the one built
 * afterwards, and that it is dropped when the settings have changed since. Yard builds the test
 * level; YardAhead, Once and Settle wrap it as loading steps with or without a call to Foresee.
 * Loaded runs those steps with activation held back, then lets the scene go live. Floors turns the
 * resulting grid into a list of heights that can be compared.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.Tests.Physics;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Navigation;

public class ForeseenGridTests
{
    /// <summary>Shows its object's hidden child when its scene goes live, as a level's props appear when the level starts.</summary>
    private sealed class ShowsOnStart : Component
    {
        /// <summary>
        /// Relies on the hidden prop being the first child of the owner.
        /// </summary>
        protected internal override void OnStarted() => Owner.Children[0].IsActive = true;
    }

    /// <summary>A yard over several blocks: a floor, a stage, a rolling box, a wall made a trigger, and a crate shown at the start.</summary>
    private static void Yard(Scene scene)
    {
        // The centre lies half the thickness below zero, which puts the walkable surface at y = 0.
        // In the same way the stage's top is at 0.8 and the crate's at 0.6.
        PhysicsScenes.Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        PhysicsScenes.Box(scene, "Stage", new Vector3(-15, 0.4f, 10), new Vector3(8, 0.8f, 8));
        PhysicsScenes.Box(scene, "Rolling", new Vector3(15, 0.5f, -15), new Vector3(3, 1, 3)).Owner.Add<PhysicsBody>();
        PhysicsScenes.Box(scene, "Gate", new Vector3(0, 1, 20), new Vector3(10, 2, 0.5f), trigger: true);
        var shows = scene.CreateObject("Props");
        shows.Add<ShowsOnStart>();
        var crate = shows.CreateChild("Crate");
        crate.LocalPosition = new Vector3(12, 0.3f, 12);
        crate.Add<BoxCollider>().Size = new Vector3(4, 0.6f, 4);
        // Hidden until ShowsOnStart runs, so Foresee meets the crate inactive and still has to
        // count it.
        crate.IsActive = false;
    }

    private static IEnumerable<string> YardAhead(Scene scene)
    {
        Yard(scene);
        yield return "yard";
        // Must come after Yard, as there would be no colliders to foresee before it.
        scene.World.GetSystem<NavigationSystem>().Foresee(scene);
        yield return "walkable grid";
    }

    private static List<float?> Floors(World world)
    {
        var grid = world.GetSystem<NavigationSystem>().Grid;
        var floors = new List<float?>();
        // Samples 120 × 120 points half a metre apart over the 60 m floor. Points without a floor
        // stay in the list as null, so holes are compared too.
        for (var z = -29.75f; z < 30; z += 0.5f)
        {
            for (var x = -29.75f; x < 30; x += 0.5f)
            {
                floors.Add(grid.FloorHeight(new Vector3(x, 0, z)));
            }
        }
        return floors;
    }

    private static World Loaded(SceneSteps yard, NavigationGridSettings? settings = null)
    {
        var world = TestWorlds.WithScene();
        if (settings is not null)
        {
            world.GetSystem<NavigationSystem>().Settings = settings;
        }
        world.Scenes.Registry.Register("Yard", yard);
        var load = world.Scenes.LoadAsync("Yard");
        // Set before any frame is stepped, so that the scene cannot go live before its steps have
        // run. The four frames below are for building ahead, the two after the release for going
        // live.
        load.AllowActivation = false;
        load.BuildAheadAfter(0);
        world.StepFrames(4);
        load.AllowActivation = true;
        world.StepFrames(2);
        return world;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grid_worked_out_ahead_is_the_grid_built_without_it_props_shown_at_the_start_included(bool otherSettings)
    {
        var settings = otherSettings ? new NavigationGridSettings { CellSize = 0.25f, AgentRadius = 0.2f } : null;
        using var ahead = Loaded(YardAhead, settings);
        using var without = Loaded(scene => Once(scene, Yard), settings);

        var floors = Floors(ahead);

        Assert.Equal(Floors(without), floors);
        // The crate shown at the start raises the floor to 0.6 and the stage to 0.8. The box with
        // a physics body and the trigger do not count, so the ground near them stays at 0.
        Assert.Equal(0.6f, ahead.GetSystem<NavigationSystem>().Grid.FloorHeight(new Vector3(12, 0, 12))!.Value, 3);
        Assert.Equal(0.8f, ahead.GetSystem<NavigationSystem>().Grid.FloorHeight(new Vector3(-15, 0, 10))!.Value, 3);
        Assert.Equal(0f, ahead.GetSystem<NavigationSystem>().Grid.FloorHeight(new Vector3(15, 0, -15))!.Value, 3);
        Assert.Equal(0f, ahead.GetSystem<NavigationSystem>().Grid.FloorHeight(new Vector3(0, 0, 19))!.Value, 3);
    }

    [Fact]
    public void A_grid_foreseen_for_other_settings_is_left_and_the_grid_built_for_the_settings_in_force()
    {
        using var world = Loaded(scene => Settle(scene, new NavigationGridSettings { CellSize = 0.25f, Area = new(new Vector3(-10, -1, -10), new Vector3(10, 3, 10)) }));

        var grid = world.GetSystem<NavigationSystem>().Grid;

        // The settings in force give 20 m / 0.25 m = 80 cells, so this width can only come from
        // them.
        Assert.Equal(80, grid.Width);
        Assert.Equal(0f, grid.FloorHeight(new Vector3(5, 0, 5))!.Value, 3);
    }

    private static IEnumerable<string> Once(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield return "all";
    }

    /// <summary>
    /// Passes the yard's steps on one by one and changes the settings only after the last, when
    /// Foresee has already run with the former ones.
    /// </summary>
    private static IEnumerable<string> Settle(Scene scene, NavigationGridSettings settings)
    {
        foreach (var step in YardAhead(scene))
        {
            yield return step;
        }
        scene.World.GetSystem<NavigationSystem>().Settings = settings;
        yield return "settings";
    }
}
