namespace NineMonths.Engine.Rendering;

/// <summary>
/// A picture held as RGBA bytes, drawn in code. Changes count up <see cref="Version"/> so the backend uploads the
/// pixels again only after they changed.
/// </summary>
public sealed class Texture : TextureSource
{
    private readonly byte[] _pixels;

    /// <summary>Makes a see-through texture of the given size.</summary>
    public Texture(int width, int height, string name = "")
    {
        if (width < 1 || height < 1 || width > 16384 || height > 16384)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a size from 1x1 to 16384x16384, not {width}x{height}.");
        }
        PixelWidth = width;
        PixelHeight = height;
        Name = name;
        _pixels = new byte[width * height * 4];
    }

    /// <inheritdoc />
    public override int Width => PixelWidth;

    /// <inheritdoc />
    public override int Height => PixelHeight;

    /// <summary>Counts every change of the pixels; the backend compares it with the version it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels, four bytes (R, G, B, A) each, row by row from the top. Call <see cref="MarkChanged"/> after writing here directly.</summary>
    public Span<byte> Pixels => _pixels;

    private int PixelWidth { get; }

    private int PixelHeight { get; }

    /// <summary>A texture of one colour.</summary>
    public static Texture Solid(Color color, int width = 4, int height = 4, string name = "")
    {
        var texture = new Texture(width, height, name);
        texture.Fill(color);
        return texture;
    }

    /// <summary>A texture whose pixels come from <paramref name="paint"/>(x, y), with x and y from 0 to 1 at pixel centres.</summary>
    public static Texture Paint(int width, int height, Func<float, float, Color> paint, string name = "")
    {
        var texture = new Texture(width, height, name);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.Write(x, y, paint((x + 0.5f) / width, (y + 0.5f) / height));
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>The colour of one pixel; (0, 0) is the top left.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = IndexOf(x, y);
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Sets one pixel; (0, 0) is the top left.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        Write(x, y, color);
        MarkChanged();
    }

    /// <summary>Sets every pixel to one colour.</summary>
    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Write(x, y, color);
            }
        }
        MarkChanged();
    }

    /// <summary>Tells the backend the pixels changed after writing through <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    private void Write(int x, int y, Color color)
    {
        var i = IndexOf(x, y);
        _pixels[i] = Color.ToByte(color.R);
        _pixels[i + 1] = Color.ToByte(color.G);
        _pixels[i + 2] = Color.ToByte(color.B);
        _pixels[i + 3] = Color.ToByte(color.A);
    }

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width}x{Height} texture '{Name}'.");
        }
        return ((y * Width) + x) * 4;
    }
}
