/*
 * Checks which places the navigation grid takes as floor, which of them a path can reach, and when
 * the grid is built anew. Scenes are made of boxes whose top heights follow from centre and half
 * height, and FloorHeight is compared with those. The grid is built when the Grid property is
 * read, so settings and scenes must be in place before that. Opening another scene discards the
 * grid, but an unchanged set of fixed colliders brings the same one back.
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
            PhysicsScenes.Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30));
            // Tops are centre plus half height: pavement 0.15, table 0.75 + 0.05 = 0.8, stage 1.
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
        // A partial path is still a result and not null; the flag alone says that the goal was not
        // reached.
        Assert.True(navigation.FindPath(Vector3.Zero, new Vector3(8, 0.8f, 0))!.IsPartial);
        // This point is 0.1 m inside the table's edge at z = 1.5. Neither the top nor the ground
        // below gives a floor there.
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
        // With the default settings a cell is half a metre wide: 10 m give 20 cells, and the 30 m
        // lawn below gives 60.
        Assert.Equal(20, navigation.Grid.Width);
        world.Scenes.Registry.Register("Park", scene => PhysicsScenes.Box(scene, "Lawn", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30)));
        world.Scenes.Open("Park");
        // Opening the scene only drops the old grid. Reading Grid on the next line builds the new
        // one.
        Assert.False(navigation.IsBuilt);
        Assert.Equal(60, navigation.Grid.Width);
    }

    [Fact]
    public void An_area_too_large_for_the_cell_size_is_refused_with_a_message()
    {
        var world = TestWorlds.WithScene(scene => PhysicsScenes.Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10)));
        var navigation = world.GetSystem<NavigationSystem>();
        // 1000 m at 0.25 m a cell is 4000 cells a side, 16 million in all. Setting this is
        // accepted; the refusal comes when the grid is read.
        navigation.Settings = new NavigationGridSettings { CellSize = 0.25f, Area = new(new Vector3(-500, -1, -500), new Vector3(500, 5, 500)) };
        var error = Assert.Throws<InvalidOperationException>(() => navigation.Grid);
        Assert.Contains("larger cells", error.Message);
    }

    /// <summary>
    /// Unshifted, the reloaded scene must return the very same grid object. A shift of 0.05 lifts
    /// the crate's top from 0.2 to 0.25, so both the object and the height must differ.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.05f, false)]
    public void A_scene_loaded_again_with_the_same_fixed_colliders_gets_its_grid_back_and_a_moved_one_a_new_grid(float shift, bool same)
    {
        var world = TestWorlds.WithScene(scene => Yard(scene, 0));
        world.Scenes.Registry.Register("Yard", scene => Yard(scene, shift));
        var navigation = world.GetSystem<NavigationSystem>();
        var first = navigation.Grid;
        // Read before the other scene opens, so that it is the first grid's own value.
        var crateTop = first.FloorHeight(new Vector3(12, 0, 12));

        world.Scenes.Open("Yard");
        var again = navigation.Grid;

        Assert.Equal(same, ReferenceEquals(first, again));
        Assert.Equal(same, crateTop == again.FloorHeight(new Vector3(12, 0, 12)));
    }

    [Fact]
    public void Floors_found_across_many_blocks_at_once_are_those_of_each_column()
    {
        var world = TestWorlds.WithScene(scene =>
        {
            PhysicsScenes.Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80));
            for (var i = 0; i < 9; i++)
            {
                // Each step stands on the floor with its centre at half its height, so the tops go
                // from 0.1 to 0.9. The steps are 8 m apart in x and 6 m wide, which leaves bare
                // floor between them.
                PhysicsScenes.Box(scene, $"Step{i}", new Vector3((i * 8) - 32, 0.05f * (i + 1), (i * 7) - 28), new Vector3(6, 0.1f * (i + 1), 6));
            }
        });
        var grid = world.GetSystem<NavigationSystem>().Grid;

        for (var i = 0; i < 9; i++)
        {
            Assert.Equal(0.1f * (i + 1), grid.FloorHeight(new Vector3((i * 8) - 32, 0, (i * 7) - 28))!.Value, 3);
        }
        // A corner far from the diagonal of steps, where the bare floor must show.
        Assert.Equal(0f, grid.FloorHeight(new Vector3(36, 0, -36))!.Value, 3);
    }

    /// <summary>
    /// The shift moves the crate sideways and upwards at once; the floor stays where it is.
    /// </summary>
    private static void Yard(Engine.Scenes.Scene scene, float shift)
    {
        PhysicsScenes.Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        PhysicsScenes.Box(scene, "Crate", new Vector3(12 + shift, 0.1f + shift, 12), new Vector3(4, 0.2f, 4));
    }
}
