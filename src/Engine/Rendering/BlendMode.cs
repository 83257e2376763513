namespace NineMonths.Engine.Rendering;

/// <summary>How a material's pixels combine with what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Covers what is behind it; drawn first.</summary>
    Opaque,

    /// <summary>Mixed with what is behind it by its opacity; drawn after the opaque items, farthest first.</summary>
    Transparent,
}
