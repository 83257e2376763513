using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.UI;

/// <summary>
/// A rectangle to draw, in screen pixels: centred at <see cref="Center"/>, turned clockwise by
/// <see cref="RotationDegrees"/>, filled with a colour or picture, with optional rounded corners, a vertical gradient,
/// a soft shadow, a partial fill and a hollow middle. The image that made it refills it in place when it moves or
/// changes, so a draw list's commands hold until the next draw list is built.
/// </summary>
public sealed record InterfaceQuad : InterfaceDrawCommand
{
    /// <summary>The centre on screen.</summary>
    public Vector2 Center { get; internal set; }

    /// <summary>Width and height on screen.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>The turn about the centre, in degrees clockwise on screen.</summary>
    public float RotationDegrees { get; internal set; }

    /// <summary>The colour, opacity included; it tints the picture when there is one. It is the top colour of a gradient.</summary>
    public Color Color { get; internal set; } = Color.White;

    /// <summary>The bottom colour of a vertical gradient, or null for one colour.</summary>
    public Color? GradientBottom { get; internal set; }

    /// <summary>The picture to draw, or null for a plain colour.</summary>
    public Sprite? Picture { get; internal set; }

    /// <summary>Radius of the rounded corners in pixels; 0 for square corners.</summary>
    public float CornerRadius { get; internal set; }

    /// <summary>A soft shadow drawn under the quad, in pixels, or null.</summary>
    public ShadowStyle? Shadow { get; internal set; }

    /// <summary>How the quad is partly filled.</summary>
    public FillMethod Fill { get; internal set; }

    /// <summary>The filled share from 0 to 1 when <see cref="Fill"/> is not <see cref="FillMethod.None"/>.</summary>
    public float FillAmount { get; internal set; } = 1;

    /// <summary>When above 0, only a band this wide inside the edge is drawn, shadow included, and the middle stays clear.</summary>
    public float RingWidth { get; internal set; }
}
