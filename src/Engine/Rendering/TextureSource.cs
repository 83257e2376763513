namespace NineMonths.Engine.Rendering;

/// <summary>Anything a material can sample: a texture made from pixels or a render texture a camera draws into.</summary>
public abstract class TextureSource
{
    /// <summary>Width in pixels.</summary>
    public abstract int Width { get; }

    /// <summary>Height in pixels.</summary>
    public abstract int Height { get; }

    /// <summary>A name for logs and tools.</summary>
    public string Name { get; set; } = "";

    /// <summary>How the texture is sampled between pixels.</summary>
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>What the texture shows outside its 0–1 coordinates.</summary>
    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} '{Name}' {Width}x{Height}";
}
