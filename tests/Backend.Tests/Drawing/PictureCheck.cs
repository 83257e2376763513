using System.Numerics;
using Raylib_cs;

namespace NineMonths.Backend.Tests.Drawing;

/// <summary>Reads a saved PNG back for the drawing tests.</summary>
internal sealed class PictureCheck : IDisposable
{
    private Image _image;

    public PictureCheck(string path)
    {
        Assert.True(File.Exists(path), $"no picture was written to {path}");
        _image = Raylib.LoadImage(path);
    }

    public int Width => _image.Width;

    public int Height => _image.Height;

    /// <summary>Brightness (0–255) at a pixel, averaged over a small square.</summary>
    public float Brightness(Vector2 at, int radius = 2)
    {
        var total = 0f;
        var count = 0;
        for (var y = (int)at.Y - radius; y <= (int)at.Y + radius; y++)
        {
            for (var x = (int)at.X - radius; x <= (int)at.X + radius; x++)
            {
                var c = Raylib.GetImageColor(_image, Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
                total += (c.R + c.G + c.B) / 3f;
                count++;
            }
        }
        return total / count;
    }

    /// <summary>The colour at a pixel.</summary>
    public Color At(Vector2 at) => Raylib.GetImageColor(_image, (int)at.X, (int)at.Y);

    /// <summary>How many different colours the picture holds, sampled every few pixels.</summary>
    public int DistinctColours(int step = 3)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < Height; y += step)
        {
            for (var x = 0; x < Width; x += step)
            {
                var c = Raylib.GetImageColor(_image, x, y);
                seen.Add((c.R << 16) | (c.G << 8) | c.B);
            }
        }
        return seen.Count;
    }

    /// <summary>The lowest opacity (0–255) of any pixel.</summary>
    public int LeastOpacity(int step = 3)
    {
        var least = 255;
        for (var y = 0; y < Height; y += step)
        {
            for (var x = 0; x < Width; x += step)
            {
                least = Math.Min(least, Raylib.GetImageColor(_image, x, y).A);
            }
        }
        return least;
    }

    /// <summary>
    /// Pixel by pixel against <paramref name="other"/> of the same size: how many differ by more than
    /// <paramref name="tolerance"/> levels, the largest difference, and how many of this picture's pixels are not
    /// <paramref name="background"/>.
    /// </summary>
    public (int Differing, int Worst, int Covered) Compare(PictureCheck other, Color background, int tolerance = 0)
    {
        var (differing, worst, covered) = (0, 0, 0);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var a = Raylib.GetImageColor(_image, x, y);
                var b = Raylib.GetImageColor(other._image, x, y);
                var difference = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                worst = Math.Max(worst, difference);
                differing += difference > tolerance ? 1 : 0;
                covered += a.R != background.R || a.G != background.G || a.B != background.B ? 1 : 0;
            }
        }
        return (differing, worst, covered);
    }

    public void Dispose() => Raylib.UnloadImage(_image);
}
