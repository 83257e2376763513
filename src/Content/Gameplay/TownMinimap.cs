using NineMonths.Content.Town.Layout;
using NineMonths.Game.Minimap;

namespace NineMonths.Content.Gameplay;

/// <summary>The minimap's picture of the town, made from the town's footprint.</summary>
public static class TownMinimap
{
    /// <summary>Every shape of the town's footprint as a map area of the same kind.</summary>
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

    private static MapAreaKind KindOf(MinimapKind kind) => kind switch
    {
        MinimapKind.Road => MapAreaKind.Road,
        MinimapKind.Pavement => MapAreaKind.Pavement,
        MinimapKind.Park => MapAreaKind.Park,
        MinimapKind.Water => MapAreaKind.Water,
        MinimapKind.Parking => MapAreaKind.Parking,
        MinimapKind.Building => MapAreaKind.Building,
        _ => MapAreaKind.Ground,
    };
}
