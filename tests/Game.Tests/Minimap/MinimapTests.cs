/*
 * Checks the minimap's marker list, marker placement and painted picture on a map 200 metres
 * square centred on the origin. The test framework creates the class anew for each case, so the
 * constructor gives every test its own world, target and map, and Dispose releases the world.
 * Tests move the target or markers, step a frame so the map catches up, and read the result from
 * the interface objects by path.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Minimap;

namespace NineMonths.Game.Tests.Minimap;

public sealed class MinimapTests : IDisposable
{
    private readonly World _world = new();
    private readonly SceneObject _target;
    private readonly Game.Minimap.Minimap _minimap;

    public MinimapTests()
    {
        _world.Scenes.Registry.Register("Map", _ => { });
        _world.Scenes.Open("Map");
        _target = _world.CreateObject("Player");
        var canvas = _world.CreateObject("Canvas");
        canvas.Add<Canvas>();
        var corner = canvas.CreateChild("MiniMap");
        corner.Add<UiRect>().Size = new Vector2(336, 336);
        _minimap = corner.Add<Game.Minimap.Minimap>();
        // Bounds run from lowest x and z to highest x and z, in metres. The areas lie off centre
        // in different directions so that a flipped axis would show up in the pixel checks.
        _minimap.Layout = new MapLayout(-100, -100, 100, 100)
            .Add(MapAreaKind.Road, -100, -4, 100, 4)
            .Add(MapAreaKind.Building, 20, 60, 40, 80)
            .Add(MapAreaKind.Water, -40, -80, -20, -60);
        _minimap.Target = _target;
        _minimap.ViewRadius = 40;
        _world.StepFrames(1);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Markers_added_and_removed_come_and_go_from_the_map()
    {
        var shop = Marker("Shop", new Vector3(10, 0, 0));
        var door = Marker("Door", new Vector3(0, 0, 10));
        _world.StepFrames(1);
        // Markers register themselves when added to an object and are listed in that order; the
        // test never calls AddMarker for these two.
        Assert.Equal([shop, door], _minimap.ShownMarkers);
        Assert.Equal(2, ActiveMarkerImages());

        _minimap.RemoveMarker(shop);
        _world.StepFrames(1);
        Assert.Equal([door], _minimap.ShownMarkers);
        Assert.Equal(1, ActiveMarkerImages());

        // Switching the object off and on must not bring back a marker that was taken off by hand;
        // only AddMarker does that.
        shop.Owner.IsActive = false;
        shop.Owner.IsActive = true;
        _world.StepFrames(1);
        Assert.Equal([door], _minimap.ShownMarkers);

        _minimap.AddMarker(shop);
        door.Owner.IsActive = false;
        // Removing null has to be harmless and leave the other markers in place.
        _minimap.RemoveMarker(null);
        _world.StepFrames(1);
        Assert.Equal([shop], _minimap.ShownMarkers);
        Assert.Equal(1, ActiveMarkerImages());

        door.Owner.Destroy();
        shop.Owner.Destroy();
        _world.StepFrames(1);
        Assert.Empty(_minimap.ShownMarkers);
        Assert.Equal(0, ActiveMarkerImages());
    }

    /// <summary>
    /// On a rotating map the target's heading points up. At heading 90 the target faces +X, so a
    /// marker 10 metres along +X appears straight above the centre and one along +Z to the left.
    /// Without rotation +Z stays up whatever the heading.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 10f, 0f, 1f, 0f)]
    [InlineData(true, 90f, 10f, 0f, 0f, 1f)]
    [InlineData(true, 90f, 0f, 10f, -1f, 0f)]
    [InlineData(false, 90f, 10f, 0f, 1f, 0f)]
    [InlineData(false, 90f, 0f, 10f, 0f, 1f)]
    [InlineData(true, 180f, 0f, -10f, 0f, 1f)]
    public void Markers_sit_where_the_map_shows_them(bool rotates, float heading, float markerX, float markerZ, float expectedX, float expectedY)
    {
        _minimap.Rotates = rotates;
        // The target stands away from the origin, so a marker placed by its world position instead
        // of its offset from the target would fail.
        _target.Position = new Vector3(5, 0, 5);
        _target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        var marker = Marker("Step", new Vector3(5 + markerX, 0, 5 + markerZ));
        _world.StepFrames(1);

        var placed = marker.Owner.World.FindByPath("Canvas/MiniMap/View/Markers/Marker 0")!.Get<UiRect>()!.AnchoredPosition;
        // Half the view less 8 is 160 units for a radius of 40 metres, so 4 units a metre and 40
        // for ten metres.
        var unitsPer10Metres = (336f / 2 - 8) / 40 * 10;
        Assert.Equal(expectedX * unitsPer10Metres, placed.X, 0.05f);
        Assert.Equal(expectedY * unitsPer10Metres, placed.Y, 0.05f);
    }

    [Fact]
    public void A_far_marker_waits_on_the_edge_in_its_direction()
    {
        var far = Marker("Hospital", new Vector3(300, 0, 100));
        _minimap.Rotates = false;
        _world.StepFrames(1);

        var placed = far.Owner.World.FindByPath("Canvas/MiniMap/View/Markers/Marker 0")!.Get<UiRect>()!.AnchoredPosition;
        // The marker keeps its direction of 300 to 100 while being pulled in: x stops half a
        // marker short of the 160-unit limit, and y is a third of that.
        var edge = (336f / 2) - 8 - (far.Size / 2);
        Assert.Equal(edge, placed.X, 0.01f);
        Assert.Equal(edge / 3, placed.Y, 0.01f);
    }

    /// <summary>
    /// Half a metre is only 2 units at this scale, which would hide the marker on the arrow, so it
    /// is pushed out to a fixed clearance in its own direction. At the very same spot there is no
    /// direction, and it goes straight up.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(0.5f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    public void A_marker_in_the_same_room_stands_beside_the_target_arrow_and_over_it(float markerX, float markerZ, float directionX, float directionY)
    {
        _minimap.Rotates = false;
        var marker = Marker("Kitchen window", new Vector3(markerX, 0, markerZ));
        _world.StepFrames(1);

        var view = _world.FindByPath("Canvas/MiniMap/View")!;
        var placed = view.FindDescendant("Markers/Marker 0")!.Get<UiRect>()!.AnchoredPosition;
        var clearance = (34f + marker.Size) / 2;
        Assert.Equal(clearance, placed.Length(), 0.01f);
        Assert.Equal(directionX, placed.X / clearance, 0.01f);
        Assert.Equal(directionY, placed.Y / clearance, 0.01f);
        var order = view.Children.Select(child => child.Name).ToList();
        // Later children are drawn over earlier ones, so the order in the list decides which is
        // visible.
        Assert.True(order.IndexOf("Markers") > order.IndexOf("Target"), "markers draw under the target's arrow");
    }

    [Fact]
    public void The_map_is_painted_north_up_and_its_view_follows_the_target()
    {
        var texture = _minimap.MapTexture!;
        Assert.Equal(400, texture.Width);
        // The picture has 2 pixels a metre and its top row is north. The building's centre (30,
        // 70) is therefore at x = (30 + 100) × 2 = 260 and y = (100 − 70) × 2 = 60.
        Assert.Equal(MapPainter.ColorOf(MapAreaKind.Building).ToVector(), texture.GetPixel(260, 60).ToVector(), new ColorComparer());
        Assert.Equal(MapPainter.ColorOf(MapAreaKind.Water).ToVector(), texture.GetPixel(140, 340).ToVector(), new ColorComparer());
        Assert.Equal(MapPainter.ColorOf(MapAreaKind.Road).ToVector(), texture.GetPixel(10, 200).ToVector(), new ColorComparer());

        _target.Position = new Vector3(50, 0, -50);
        _world.StepFrames(1);

        var map = _world.FindByPath("Canvas/MiniMap/View/Map")!.Get<UiRect>()!;
        // The map follows by its pivot, the target's place as a fraction of the bounds: (50 + 100)
        // / 200 = 0.75 and (−50 + 100) / 200 = 0.25. The position itself stays zero.
        Assert.Equal(new Vector2(0.75f, 0.25f), map.Pivot);
        Assert.Equal(Vector2.Zero, map.AnchoredPosition);
    }

    [Fact]
    public void Outlines_of_any_shape_are_painted_inside_their_corners_only()
    {
        // A triangle filling half of its bounding square. At 2 pixels a metre, pixel (10, 90) is
        // the point (5, 5) inside it, and (90, 10) is (45, 45), beyond the slanted side; filling
        // the bounding box would paint both.
        var layout = new MapLayout(0, 0, 50, 50).Add(MapAreaKind.Water, [new(0, 0), new(50, 0), new(0, 50)]);

        var texture = MapPainter.Paint(layout, 2);

        var water = MapPainter.ColorOf(MapAreaKind.Water).ToVector();
        var ground = MapPainter.ColorOf(MapAreaKind.Ground).ToVector();
        Assert.Equal(water, texture.GetPixel(10, 90).ToVector(), new ColorComparer());
        Assert.Equal(ground, texture.GetPixel(90, 10).ToVector(), new ColorComparer());
        // Two corners enclose no area, so such an outline is refused.
        Assert.Throws<ArgumentException>(() => layout.Add(MapAreaKind.Park, [new(0, 0), new(1, 1)]));
    }

    private MinimapMarker Marker(string name, Vector3 at)
    {
        var holder = _world.CreateObject(name);
        holder.Position = at;
        return holder.Add<MinimapMarker>();
    }

    /// <summary>
    /// Counts only active children, so an image that is kept but hidden after its marker goes is
    /// not counted.
    /// </summary>
    private int ActiveMarkerImages() =>
        _world.FindByPath("Canvas/MiniMap/View/Markers")!.Children.Count(child => child.IsActive);

    private sealed class ColorComparer : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 x, Vector4 y) => Vector4.Distance(x, y) < 0.01f;

        /// <summary>
        /// Colours within the tolerance count as equal, and equal values must share a hash, so a
        /// constant is used.
        /// </summary>
        public int GetHashCode(Vector4 obj) => 0;
    }
}
