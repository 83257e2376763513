using Raylib_cs;

namespace NineMonths.App.Tests.Window;

/// <summary>How far two pictures of one size are apart: the share of pixels whose colour differs clearly.</summary>
internal static class PictureDifference
{
    /// <summary>A channel difference below this is edge smoothing or rounding, not a different picture.</summary>
    public const int Tolerance = 48;

    /// <summary>The share (0–1) of pixels where some colour channel differs by more than <see cref="Tolerance"/>; transparency is ignored.</summary>
    public static double ShareDiffering(string firstPath, string secondPath)
    {
        var first = Raylib.LoadImage(firstPath);
        var second = Raylib.LoadImage(secondPath);
        try
        {
            Assert.True((first.Width, first.Height) == (second.Width, second.Height),
                $"{firstPath} is {first.Width}x{first.Height} but {secondPath} is {second.Width}x{second.Height}");
            var differing = 0;
            for (var y = 0; y < first.Height; y++)
            {
                for (var x = 0; x < first.Width; x++)
                {
                    var a = Raylib.GetImageColor(first, x, y);
                    var b = Raylib.GetImageColor(second, x, y);
                    if (Math.Abs(a.R - b.R) > Tolerance || Math.Abs(a.G - b.G) > Tolerance || Math.Abs(a.B - b.B) > Tolerance)
                    {
                        differing++;
                    }
                }
            }
            return (double)differing / (first.Width * first.Height);
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }
}
