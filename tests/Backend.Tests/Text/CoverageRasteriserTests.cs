/*
 * Checks CoverageRasteriser.Fill on outlines passed as directed edges, reading the result row by
 * row at y times width plus x, from 0 for empty to 255 for full.
 */
using System.Numerics;
using NineMonths.Backend.Text;

namespace NineMonths.Backend.Tests.Text;

public class CoverageRasteriserTests
{
    /// <summary>
    /// Pairs each corner with the next, and the % 4 joins the last to the first, so the outline
    /// closes. Reversing the corners turns the same square the other way.
    /// </summary>
    private static (Vector2, Vector2)[] Square(float left, float top, float right, float bottom, bool clockwise)
    {
        Vector2[] corners = [new(left, top), new(right, top), new(right, bottom), new(left, bottom)];
        if (!clockwise)
        {
            Array.Reverse(corners);
        }
        return [.. corners.Select((c, i) => (c, corners[(i + 1) % 4]))];
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_square_on_pixel_edges_covers_exactly_its_pixels_whichever_way_it_winds(bool clockwise)
    {
        var coverage = CoverageRasteriser.Fill(Square(1, 1, 3, 4, clockwise), 5, 5);

        for (var y = 0; y < 5; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                var inside = x is >= 1 and < 3 && y is >= 1 and < 4;
                Assert.Equal(inside ? 255 : 0, coverage[(y * 5) + x]);
            }
        }
    }

    [Fact]
    public void Pixels_cut_by_an_edge_are_covered_by_the_share_inside_and_a_hole_stays_empty()
    {
        // The outer square covers half of columns 0 and 5, and 0.5 * 255 = 127.5 lies within 125
        // to 130. The inner one winds against it, so the windings cancel in the hole.
        var ring = Square(0.5f, 0, 5.5f, 6, true).Concat(Square(2, 2, 4, 4, false));

        var coverage = CoverageRasteriser.Fill(ring, 6, 6);

        Assert.InRange(coverage[(1 * 6) + 0], 125, 130);
        Assert.InRange(coverage[(1 * 6) + 5], 125, 130);
        Assert.Equal(255, coverage[(1 * 6) + 2]);
        Assert.Equal(0, coverage[(3 * 6) + 2]);
        Assert.Equal(0, coverage[(3 * 6) + 3]);
    }
}
