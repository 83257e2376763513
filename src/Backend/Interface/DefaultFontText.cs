using System.Numerics;
using NineMonths.Engine.UI;
using Raylib_cs;
using EngineColor = NineMonths.Engine.Rendering.Color;

namespace NineMonths.Backend.Interface;

/// <summary>Text in raylib's built-in font, used while no font library has set a drawer of its own.</summary>
public sealed class DefaultFontText : IInterfaceTextDrawer
{
    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, string fontName, float pixelSize) =>
        text.Length == 0 ? 0 : Raylib.MeasureTextEx(Raylib.GetFontDefault(), text.ToString(), pixelSize, Spacing(pixelSize)).X;

    /// <inheritdoc />
    public float LineHeight(string fontName, float pixelSize) => pixelSize * 1.2f;

    /// <inheritdoc />
    public void Draw(InterfaceText line)
    {
        // The built-in font sits at the top of its line; a tenth of the size down centres it in the 1.2 line height.
        var nudge = new Vector2(0, line.FontSize * 0.1f);
        Raylib.DrawTextPro(Raylib.GetFontDefault(), line.Text, line.Position + nudge, Vector2.Zero, line.RotationDegrees, line.FontSize, Spacing(line.FontSize), ToRaylib(line.Color));
    }

    private static float Spacing(float pixelSize) => pixelSize / 10;

    private static Color ToRaylib(EngineColor c) =>
        new(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));
}
