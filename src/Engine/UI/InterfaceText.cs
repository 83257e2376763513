using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.UI;

/// <summary>
/// One line of text to draw: its top-left corner on screen, font, pixel size, colour and turn about that corner. A text
/// element keeps its lines' commands and refills them when its text changes, so a drawer keeps what it works out per
/// command only while the line's characters, font and size stay the same.
/// </summary>
public sealed record InterfaceText : InterfaceDrawCommand
{
    /// <summary>The characters of the line, in the order they are drawn from left to right.</summary>
    public string Text { get; internal set; } = "";

    /// <summary>The top-left corner of the line on screen.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The font's name; empty for the default font.</summary>
    public string FontName { get; internal set; } = "";

    /// <summary>The font size in screen pixels.</summary>
    public float FontSize { get; internal set; }

    /// <summary>The colour, opacity included.</summary>
    public Color Color { get; internal set; } = Color.White;

    /// <summary>The turn about <see cref="Position"/>, in degrees clockwise on screen.</summary>
    public float RotationDegrees { get; internal set; }

    /// <summary>True when the line is right-to-left script already put in drawing order.</summary>
    public bool IsRightToLeft { get; internal set; }
}
