using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Maps;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Minimap;

namespace NineMonths.Content.Menus;

/// <summary>The level selection's pictures: the town map painted once, and for each level the part of it around the level's start.</summary>
internal static class LevelPictures
{
    private const float PixelsPerMetre = 6f;

    /// <summary>How much of the town a picture shows, in metres across and deep.</summary>
    public static readonly Vector2 Area = new(44, 28);

    private static readonly Lazy<(Texture Map, MapLayout Layout)> Painted = new(() =>
    {
        var layout = TownMap.Layout();
        return (MapPainter.Paint(layout, PixelsPerMetre), layout);
    });

    /// <summary>The map around <paramref name="plan"/>'s start, kept inside the town's edges.</summary>
    public static Sprite Of(LevelPlan plan)
    {
        var (map, _) = Painted.Value;
        var (x, y, width, height) = Crop(plan);
        return new Sprite(map, x, y, width, height, $"Level {plan.Index} map");
    }

    /// <summary>Where the start lies on a picture of <paramref name="size"/>, from its centre (y up): off centre near the town's edge.</summary>
    public static Vector2 StartOffset(LevelPlan plan, Vector2 size)
    {
        var (map, layout) = Painted.Value;
        var scale = map.Width / layout.Width;
        var (x, y, width, height) = Crop(plan);
        var startX = ((plan.Start.Position.X - layout.MinX) * scale) - x;
        var startY = ((layout.MaxZ - plan.Start.Position.Z) * scale) - y;
        return new Vector2(((startX / width) - 0.5f) * size.X, (0.5f - (startY / height)) * size.Y);
    }

    private static (int X, int Y, int Width, int Height) Crop(LevelPlan plan)
    {
        var (map, layout) = Painted.Value;
        var scale = map.Width / layout.Width;
        var width = Math.Min((int)(Area.X * scale), map.Width);
        var height = Math.Min((int)(Area.Y * scale), map.Height);
        var centreX = (plan.Start.Position.X - layout.MinX) * scale;
        var centreY = (layout.MaxZ - plan.Start.Position.Z) * scale;
        var x = Math.Clamp((int)(centreX - (width / 2f)), 0, Math.Max(0, map.Width - width));
        var y = Math.Clamp((int)(centreY - (height / 2f)), 0, Math.Max(0, map.Height - height));
        return (x, y, width, height);
    }
}
