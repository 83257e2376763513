/*
 * Checks the walkable grid and the path search of NavigationSystem against small worlds made of
 * boxes. Each test builds a scene, takes the system from the world and reads Grid, which builds
 * the grid on demand. Expected heights are the tops of the boxes, and an unreachable goal shows up
 * as a partial path instead of null.
 */
using System.Numerics;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Tests.Physics;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Navigation;

public class NavigationGridTests
{
    [Fact]
    public void Floors_kerbs_and_stairs_are_walkable_while_tables_and_high_platforms_are_islands_out_of_reach()
    {
        var world = TestWorlds.WithScene(scene =>
        {
            // A box is placed by its centre, so a 1 m thick floor at y = -0.5 has its top at 0. By
            // the same sum the pavement tops out at 0.15, the table at 0.8 and the stage at 1.
            PhysicsScenes.Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30));
            PhysicsScenes.Box(scene, "Pavement", new Vector3(-8, 0.075f, 0), new Vector3(4, 0.15f, 10));
            PhysicsScenes.Box(scene, "Table", new Vector3(8, 0.75f, 0), new Vector3(3, 0.1f, 3));
            PhysicsScenes.Box(scene, "Stage", new Vector3(0, 0.5f, 8), new Vector3(4, 1, 4));
        });
        var grid = world.GetSystem<NavigationSystem>().Grid;
        var navigation = world.GetSystem<NavigationSystem>();

        Assert.Equal(0f, grid.FloorHeight(new Vector3(0, 0, 0))!.Value, 3);
        Assert.Equal(0.15f, grid.FloorHeight(new Vector3(-8, 0, 0))!.Value, 3);
        // Under the table there is too little room to stand, so its top is the floor there: an island no one reaches.
        Assert.Equal(0.8f, grid.FloorHeight(new Vector3(8, 0, 0))!.Value, 3);
        Assert.True(navigation.FindPath(Vector3.Zero, new Vector3(8, 0.8f, 0))!.IsPartial);
        // The table reaches to z = 1.5, so this point lies 0.1 m inside its edge and has no floor
        // at all.
        Assert.Null(grid.FloorHeight(new Vector3(8, 0, 1.4f)));
        var toPavement = navigation.FindPath(Vector3.Zero, new Vector3(-8, 0.15f, 0))!;
        Assert.False(toPavement.IsPartial);
        var toStage = navigation.FindPath(Vector3.Zero, new Vector3(0, 1, 8))!;
        Assert.True(toStage.IsPartial);
    }

    [Fact]
    public void The_grid_is_rebuilt_after_another_scene_is_loaded()
    {
        var world = TestWorlds.WithScene(scene => PhysicsScenes.Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10)));
        var navigation = world.GetSystem<NavigationSystem>();
        // Ten metres over 20 cells means 0.5 m cells by default; the 30 m lawn below gives 60.
        Assert.Equal(20, navigation.Grid.Width);
        world.Scenes.Registry.Register("Park", scene => PhysicsScenes.Box(scene, "Lawn", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30)));
        world.Scenes.Open("Park");
        // IsBuilt must be read before Grid, because reading Grid builds it again.
        Assert.False(navigation.IsBuilt);
        Assert.Equal(60, navigation.Grid.Width);
    }

    [Fact]
    public void An_area_too_large_for_the_cell_size_is_refused_with_a_message()
    {
        var world = TestWorlds.WithScene(scene => PhysicsScenes.Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10)));
        var navigation = world.GetSystem<NavigationSystem>();
        // 1000 m at 0.25 m a cell would be 4000 cells along each side, 16 million in all.
        navigation.Settings = new NavigationGridSettings { CellSize = 0.25f, Area = new(new Vector3(-500, -1, -500), new Vector3(500, 5, 500)) };
        var error = Assert.Throws<InvalidOperationException>(() => navigation.Grid);
        Assert.Contains("larger cells", error.Message);
    }
}
