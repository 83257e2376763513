/*
 * Pins the mirror level for a maximum: the highest of 100, 150, 200 and 250 not above it, or 100
 * when all are, as for 20.
 */
using NineMonths.Backend.Drawing;

namespace NineMonths.Backend.Tests.Drawing;

public class MirrorLevelTests
{
    [Theory]
    [InlineData(int.MaxValue, 250f)]
    [InlineData(250, 250f)]
    [InlineData(249, 200f)]
    [InlineData(200, 200f)]
    [InlineData(150, 150f)]
    [InlineData(199, 150f)]
    [InlineData(100, 100f)]
    [InlineData(20, 100f)]
    public void The_mirror_uses_the_richest_level_at_or_below_the_allowed_one(int maximum, float expected) =>
        Assert.Equal(expected, PassDrawer.MirrorLevel(maximum));
}
