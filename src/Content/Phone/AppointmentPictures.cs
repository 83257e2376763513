using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Phone;

/// <summary>The appointment app's colour and symbol, painted in code: a white cross for its tile.</summary>
public static class AppointmentPictures
{
    /// <summary>The clinic's colour, on the app's tile, its header and its buttons.</summary>
    public static readonly Color Clinic = Color.FromHex("#4F9FC8");

    /// <summary>A white cross in the middle of a clear square, for the app's tile on the home screen.</summary>
    public static Sprite Cross() => Sprite.Whole(Texture.Paint(128, 128, (x, y) =>
    {
        var across = MathF.Abs(y - 0.5f) < 0.09f && MathF.Abs(x - 0.5f) < 0.27f;
        var down = MathF.Abs(x - 0.5f) < 0.09f && MathF.Abs(y - 0.5f) < 0.27f;
        return across || down ? Color.White : Color.Clear;
    }, "AppointmentCross"));
}
