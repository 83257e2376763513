using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Phone;

/// <summary>The appointment app's symbol, painted in code: a white cross on a rounded tile of the clinic's colour.</summary>
public static class AppointmentPictures
{
    /// <summary>The clinic's colour, on the app's tile, its headers and its buttons.</summary>
    public static readonly Color Clinic = Color.FromHex("#4F9FC8");

    /// <summary>The app's tile: a rounded square of <see cref="Clinic"/> with a white cross.</summary>
    public static Sprite Tile() => Sprite.Whole(Texture.Paint(128, 128, (x, y) =>
    {
        var corner = Vector2.Max(Vector2.Abs(new Vector2(x, y) - new Vector2(0.5f)) - new Vector2(0.3f), Vector2.Zero).Length();
        if (corner > 0.2f)
        {
            return Color.Clear;
        }
        var across = MathF.Abs(y - 0.5f) < 0.09f && MathF.Abs(x - 0.5f) < 0.27f;
        var down = MathF.Abs(x - 0.5f) < 0.09f && MathF.Abs(y - 0.5f) < 0.27f;
        return across || down ? Color.White : Clinic;
    }, "AppointmentTile"));
}
