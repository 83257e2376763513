/*
 * Tests the ring that queues stereo sound, where one frame is a left and a right sample, so six
 * floats are three frames. Capacity, counts and results are in frames.
 */
using NineMonths.Backend.Audio;

namespace NineMonths.Backend.Tests.Audio;

public class StereoRingTests
{
    [Fact]
    public void FramesComeOutInTheOrderTheyWentInAcrossTheWrap()
    {
        var ring = new StereoRing(4);
        var into = new float[6];
        ring.Write([1, -1, 2, -2, 3, -3]);
        ring.Read(into.AsSpan(0, 4));
        // One frame is left after the read, so these three fill the ring to exactly four: the
        // write wraps and nothing is dropped.
        ring.Write([4, -4, 5, -5, 6, -6]);

        var read = ring.Read(into);

        Assert.Equal(3, read);
        Assert.Equal([3, -3, 4, -4, 5, -5], into);
        Assert.Equal(1, ring.Count);
    }

    [Fact]
    public void AFullRingDropsItsOldestFramesSoTheDelayStaysShort()
    {
        var ring = new StereoRing(2);
        ring.Write([1, 1, 2, 2, 3, 3]);
        var into = new float[4];

        ring.Read(into);

        Assert.Equal([2, 2, 3, 3], into);
        Assert.Equal(1, ring.DroppedFrames);
    }

    [Fact]
    public void ReadingMoreThanIsQueuedMovesOnlyWhatIsThere()
    {
        var ring = new StereoRing(8);
        ring.Write([0.5f, 0.25f]);
        var into = new float[8];

        Assert.Equal(1, ring.Read(into));
        Assert.Equal(0, ring.Read(into));
        Assert.Equal([0.5f, 0.25f, 0, 0, 0, 0, 0, 0], into);
    }
}
