namespace NineMonths.Engine.Rendering;

/// <summary>A texture that a camera draws into and materials sample, such as a mirror's reflection.</summary>
public sealed class RenderTexture : TextureSource
{
    private readonly int _width;
    private readonly int _height;

    /// <summary>Makes a render texture of the given size with a depth buffer of <paramref name="depthBits"/> (0, 16 or 24).</summary>
    public RenderTexture(int width, int height, int depthBits = 24, string name = "")
    {
        if (width < 1 || height < 1 || width > 16384 || height > 16384)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture needs a size from 1x1 to 16384x16384, not {width}x{height}.");
        }
        if (depthBits is not (0 or 16 or 24))
        {
            throw new ArgumentOutOfRangeException(nameof(depthBits), depthBits, "A depth buffer has 0, 16 or 24 bits.");
        }
        _width = width;
        _height = height;
        DepthBits = depthBits;
        Name = name;
        Wrap = TextureWrap.Clamp;
    }

    /// <inheritdoc />
    public override int Width => _width;

    /// <inheritdoc />
    public override int Height => _height;

    /// <summary>Bits of the depth buffer; 0 for none.</summary>
    public int DepthBits { get; }

    /// <summary>True when both sides are powers of two.</summary>
    public bool IsPowerOfTwo => int.IsPow2(_width) && int.IsPow2(_height);

    /// <summary>True once <see cref="Release"/> was called; cameras stop drawing into it and the backend frees it.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Frees the texture; a released texture is never drawn into again.</summary>
    public void Release() => IsReleased = true;
}
