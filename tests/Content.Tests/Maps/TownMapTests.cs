/*
 * Checks that the minimap's shapes keep their kinds and bounds when turned into a map layout, and
 * that painting the layout puts the right colours in the right pixels. Both tests start from
 * TownMap.Layout(); the second also paints it and samples the texture through AssertColour.
 */
using System.Numerics;
using NineMonths.Content.Maps;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Minimap;

namespace NineMonths.Content.Tests.Maps;

public class TownMapTests
{
    [Fact]
    public void Every_town_shape_reaches_the_map_with_its_kind()
    {
        var layout = TownMap.Layout();

        Assert.Equal(MinimapLayout.Shapes.Select(s => s.Kind.ToString()), layout.Areas.Select(a => a.Kind.ToString()));
        Assert.Equal(-MinimapLayout.HalfSize, layout.MinX);
        Assert.Equal(MinimapLayout.HalfSize, layout.MaxZ);
    }

    [Fact]
    public void The_pond_and_the_house_are_painted_where_they_stand()
    {
        var layout = TownMap.Layout();
        var texture = MapPainter.Paint(layout, 2);

        AssertColour(MapAreaKind.Water, texture, layout, Middle(TownPlan.Pond.MinX, TownPlan.Pond.MaxX), Middle(TownPlan.Pond.MinZ, TownPlan.Pond.MaxZ));
        AssertColour(MapAreaKind.Building, texture, layout, Middle(TownPlan.House.MinX, TownPlan.House.MaxX), Middle(TownPlan.House.MinZ, TownPlan.House.MaxZ));
    }

    private static float Middle(float a, float b) => (a + b) / 2;

    private static void AssertColour(MapAreaKind kind, Texture texture, MapLayout layout, float x, float z)
    {
        // Columns grow rightwards from MinX and rows grow downwards from MaxZ. The factor 2 must
        // match the scale passed to MapPainter.Paint: with MinX at -100, x = -90 falls in column
        // 20.
        var pixel = texture.GetPixel((int)((x - layout.MinX) * 2), (int)((layout.MaxZ - z) * 2));
        Assert.True(Vector4.Distance(MapPainter.ColorOf(kind).ToVector(), pixel.ToVector()) < 0.01f, $"{kind} expected at ({x}, {z}), found {pixel}");
    }
}
