/*
 * Tests which floor kind FloorMap.KindAt reports for a foot position, using overlapping rectangles
 * at different heights.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Game.Sound;

namespace NineMonths.Game.Tests.Sound;

public class FloorMapTests
{
    /// <summary>A lawn, a path across it and a house with a wooden upstairs over a tiled kitchen.</summary>
    private static FloorMap Map(World world)
    {
        var map = world.CreateObject("Town").Add<FloorMap>();
        map.Add(FloorKind.Grass, new Vector2(-20, -20), new Vector2(20, 20), 0);
        map.Add(FloorKind.Pavement, new Vector2(-1, -20), new Vector2(1, 20), 0.05f);
        // The larger corner is given first, yet (7, 7) must still count as inside.
        map.Add(FloorKind.Tiles, new Vector2(10, 10), new Vector2(5, 5), 0.15f);
        map.Add(FloorKind.Wood, new Vector2(5, 5), new Vector2(10, 10), 3.15f);
        return map;
    }

    /// <summary>
    /// At y 0.15 the wood at 3.15 is overhead and ignored, while 3.4 is near enough above it to
    /// count. Off the map at (40, 40), or 5 above the grass, the answer falls back to Pavement.
    /// </summary>
    [Theory]
    [InlineData(-10, 0, -10, FloorKind.Grass)]
    [InlineData(0, 0.05f, 3, FloorKind.Pavement)]
    [InlineData(0.9f, 0, 3, FloorKind.Pavement)]
    [InlineData(7, 0.15f, 7, FloorKind.Tiles)]
    [InlineData(7, 3.15f, 7, FloorKind.Wood)]
    [InlineData(7, 3.4f, 7, FloorKind.Wood)]
    [InlineData(40, 0, 40, FloorKind.Pavement)]
    [InlineData(-10, 5, -10, FloorKind.Pavement)]
    public void AStepFindsTheHighestFloorItStandsOn(float x, float y, float z, FloorKind expected)
    {
        using var world = new World();
        world.Scenes.Registry.Register("Town", _ => { });
        world.Scenes.Open("Town");

        Assert.Equal(expected, Map(world).KindAt(new Vector3(x, y, z)));
    }
}
