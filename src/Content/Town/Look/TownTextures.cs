using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Look;

/// <summary>The town's tiling pictures, painted in code; each repeats seamlessly over its tile.</summary>
internal static class TownTextures
{
    private const int Size = 128;

    /// <summary>Running-bond brick with light mortar; the tile is 8 courses high and 2 bricks wide.</summary>
    public static Texture Brick() => Texture.Paint(Size, Size, (u, v) =>
    {
        var course = (int)(v * 8);
        var shifted = u + (course % 2 == 0 ? 0f : 0.25f);
        var (inCourse, inBrick) = ((v * 8) - course, (shifted * 2) - MathF.Floor(shifted * 2));
        if (inCourse < 0.12f || inBrick < 0.04f)
        {
            return Color.FromHex("#E6DCCB");
        }
        var brick = (int)MathF.Floor(shifted * 2);
        var shade = 0.86f + (Noise.Hash(brick, course, 11) * 0.2f) + (Noise.Grain(u, v, 16, 12) * 0.08f);
        return Color.FromHex("#B5654A") * shade;
    }, "Brick");

    /// <summary>Overlapping clay tiles in rows, darker at each row's lower lip.</summary>
    public static Texture RoofTiles() => Texture.Paint(Size, Size, (u, v) =>
    {
        var row = (int)(v * 6);
        var inRow = (v * 6) - row;
        var shifted = u * 6 + (row % 2 == 0 ? 0 : 0.5f);
        var column = (int)MathF.Floor(shifted);
        var across = shifted - column;
        var edge = MathF.Min(across, 1 - across);
        var shade = 0.8f + (0.2f * inRow) - (edge < 0.05f ? 0.15f : 0f) + (Noise.Hash(column, row, 21) * 0.12f);
        return Color.FromHex("#C0573E") * shade;
    }, "Roof tiles");

    /// <summary>Lawn with soft patches of lighter and darker green.</summary>
    public static Texture Grass() => Texture.Paint(Size, Size, (u, v) =>
    {
        var patch = Noise.Grain(u, v, 8, 31);
        var blade = Noise.Hash((int)(u * Size), (int)(v * Size), 32);
        return Color.Lerp(Color.FromHex("#7FB360"), Color.FromHex("#9CC977"), patch) * (0.93f + (blade * 0.1f));
    }, "Grass");

    /// <summary>Fine-grained grey road surface.</summary>
    public static Texture Asphalt() => Texture.Paint(Size, Size, (u, v) =>
    {
        var grain = Noise.Hash((int)(u * Size), (int)(v * Size), 41);
        var patch = Noise.Grain(u, v, 6, 42);
        return Color.FromHex("#63676E") * (0.88f + (grain * 0.1f) + (patch * 0.08f));
    }, "Asphalt");

    /// <summary>Square paving slabs, two by two per tile, with thin joints.</summary>
    public static Texture Paving() => Texture.Paint(Size, Size, (u, v) =>
    {
        var (fu, fv) = ((u * 2) - MathF.Floor(u * 2), (v * 2) - MathF.Floor(v * 2));
        if (fu < 0.03f || fv < 0.03f)
        {
            return Color.FromHex("#9A9082");
        }
        var slab = Noise.Hash((int)(u * 2), (int)(v * 2), 51);
        return Color.FromHex("#C7BCAC") * (0.94f + (slab * 0.06f) + (Noise.Grain(u, v, 12, 52) * 0.05f));
    }, "Paving");

    /// <summary>Floorboards along U, four to a tile, with grain and staggered ends.</summary>
    public static Texture Wood() => Texture.Paint(Size, Size, (u, v) =>
    {
        var board = (int)(v * 4);
        var along = u + (Noise.Hash(board, 0, 61) * 0.7f);
        var end = along - MathF.Floor(along);
        if ((v * 4) - board < 0.04f || end < 0.008f)
        {
            return Color.FromHex("#8E6440");
        }
        var grain = Noise.Smooth(u, v * 4, 32, 62 + board);
        var tone = 0.88f + (Noise.Hash(board, (int)MathF.Floor(along), 63) * 0.14f) + (grain * 0.08f);
        return Color.FromHex("#C99A6B") * tone;
    }, "Wood");

    /// <summary>Square ceramic tiles, four by four per tile, with light grout.</summary>
    public static Texture Tiles() => Texture.Paint(Size, Size, (u, v) =>
    {
        var (fu, fv) = ((u * 4) - MathF.Floor(u * 4), (v * 4) - MathF.Floor(v * 4));
        if (fu < 0.05f || fv < 0.05f)
        {
            return Color.FromHex("#CFC8BC");
        }
        var tile = Noise.Hash((int)(u * 4), (int)(v * 4), 71);
        return Color.FromHex("#E4DCCD") * (0.95f + (tile * 0.05f));
    }, "Tiles");

    /// <summary>Water with gentle light ripples.</summary>
    public static Texture Water() => Texture.Paint(Size, Size, (u, v) =>
    {
        var ripple = Noise.Grain(u, v, 8, 81);
        return Color.Lerp(Color.FromHex("#4E9DBE"), Color.FromHex("#8CCBE0"), ripple * ripple);
    }, "Water");
}
