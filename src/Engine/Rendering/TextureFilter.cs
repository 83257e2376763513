namespace NineMonths.Engine.Rendering;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    /// <summary>Smooth blending between neighbouring pixels.</summary>
    Bilinear,

    /// <summary>The nearest pixel, for crisp pixel art.</summary>
    Point,
}
