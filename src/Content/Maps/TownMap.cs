using NineMonths.Content.Town.Layout;
using NineMonths.Game.Minimap;

namespace NineMonths.Content.Maps;

/// <summary>The town's footprint as the minimap draws it: every shape of the town's minimap layout, in the same order.</summary>
public static class TownMap
{
    /// <summary>A new map layout of the whole town, ready for <see cref="Game.Minimap.Minimap.Layout"/>.</summary>
    public static MapLayout Layout()
    {
        var half = MinimapLayout.HalfSize;
        var layout = new MapLayout(-half, -half, half, half);
        foreach (var shape in MinimapLayout.Shapes)
        {
            layout.Add(KindOf(shape.Kind), shape.Outline);
        }
        return layout;
    }

    /// <summary>The minimap's kind for a kind of the town's shapes.</summary>
    public static MapAreaKind KindOf(MinimapKind kind) => kind switch
    {
        MinimapKind.Ground => MapAreaKind.Ground,
        MinimapKind.Road => MapAreaKind.Road,
        MinimapKind.Pavement => MapAreaKind.Pavement,
        MinimapKind.Park => MapAreaKind.Park,
        MinimapKind.Water => MapAreaKind.Water,
        MinimapKind.Parking => MapAreaKind.Parking,
        _ => MapAreaKind.Building,
    };
}
