/*
 * Checks the limiter directly on an array and then through a full mix in a world.
 */
using NineMonths.Engine.Audio;

namespace NineMonths.Engine.Tests.Audio;

public class SoftLimiterTests
{
    [Fact]
    public void QuietSamplesPassUntouchedAndLoudOnesBendBelowFullScaleInOrder()
    {
        float[] input = [0f, 0.5f, -0.89f, 0.9f, 0.95f, 1.2f, 3f, -3f, 40f];
        // Apply changes its argument in place, so the input is copied to compare against.
        var output = input.ToArray();

        SoftLimiter.Apply(output);

        Assert.Equal(input[..4], output[..4]);
        Assert.All(output, sample => Assert.InRange(sample, -1f, 1f));
        // The last comparison allows equality, since 3 and 40 may both bend to the same float just
        // at full scale.
        Assert.True(output[4] < output[5] && output[5] < output[6] && output[6] <= output[8], string.Join(", ", output));
        Assert.Equal(-output[6], output[7]);
    }

    [Fact]
    public void ALoudMixOfManySourcesNeverLeavesFullScale()
    {
        var (world, _, output) = AudioFixtures.RecordingWorld();
        using var _w = world;
        world.Step(Support.TestWorlds.Frame);
        for (var i = 0; i < 6; i++)
        {
            AudioFixtures.AddSource(world, $"Loud{i}", AudioFixtures.Level(0.8f, 1)).PlayOnce();
        }

        world.StepFrames(5);

        // Six sources at 0.8 add up to 4.8, so the peak must be bent to near full scale but not
        // past it.
        Assert.InRange(output.PeakFrom(0), 0.95f, 1f);
    }
}
