/*
 * Checks the prize wheel's angles, spin length and timing limits without any menu around it.
 * Angles are set and read through SpinWheel's static helpers on a bare disc, and a spin runs as a
 * routine on the small Host component while the test steps the world.
 */
using NineMonths.Engine.Core;
using NineMonths.Game.Wardrobe;

namespace NineMonths.Game.Tests.Wardrobe;

public class SpinWheelTests
{
    /// <summary>
    /// Eight segments of 45 degrees are numbered from 1, and each starts at its lower edge: 44.9
    /// gives 1, 45 gives 2. Angles wrap at a full turn, so -10 counts as 350, segment 8, and 725 as
    /// 5, segment 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(44.9f, 1)]
    [InlineData(45f, 2)]
    [InlineData(100f, 3)]
    [InlineData(180f, 5)]
    [InlineData(314.9f, 7)]
    [InlineData(315f, 8)]
    [InlineData(359f, 8)]
    [InlineData(360f, 1)]
    [InlineData(-10f, 8)]
    [InlineData(725f, 1)]
    public void TheSegmentIsTheOneThatCoversTheWheelsStoppingAngle(float angle, int segment)
    {
        using var world = new World();
        var disc = Disc(world);
        SpinWheel.SetAngle(disc, angle);
        var wheel = new SpinWheel(8) { go = disc };
        Assert.Equal(segment, wheel.SegmentAt(SpinWheel.AngleOf(disc)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(123)]
    public void ASpinRunsTwoToFourHundredStepsAndReportsTheSegmentItStoppedAtOnce(int seed)
    {
        using var world = new World { Random = new Random(seed) };
        var disc = Disc(world);
        var host = disc.Add<Host>();
        var wheel = new SpinWheel(8) { go = disc };
        var reported = new List<int>();
        wheel.AddCallback(reported.Add);
        host.Run(wheel.StartNewRun(world.Random));
        var frames = 0;
        while (reported.Count == 0 && frames < 1000)
        {
            world.Step(1.0 / 60);
            frames++;
        }
        // Ten further frames give a second report the chance to arrive, which would make the list
        // longer than the single expected segment.
        world.StepFrames(10);
        Assert.InRange(frames, 199, 402);
        Assert.Equal([wheel.SegmentAt(SpinWheel.AngleOf(disc))], reported);
    }

    [Fact]
    public void TheSettersKeepTheTimesConsistent()
    {
        var wheel = new SpinWheel(8);
        Assert.Equal((8, 45f, 2f, 4f, 1f, 20f), (wheel.numberOfRewards, wheel.degrees, wheel.minTime, wheel.maxTime, wheel.timeToSlow, wheel.speed));
        // All three calls are ignored: a maximum of 1 is below the minimum of 2, a minimum of 5 is
        // above the maximum of 4, and a slowing time of 2 is not below the minimum. Later 2.5 is
        // accepted, because the minimum is 3 by then.
        wheel.setMaxTime(1);
        wheel.setMinTime(5);
        wheel.setSlowingTime(2);
        Assert.Equal((2f, 4f, 1f), (wheel.minTime, wheel.maxTime, wheel.timeToSlow));
        wheel.setMaxTime(6);
        wheel.setMinTime(3);
        wheel.setSlowingTime(2.5f);
        Assert.Equal((3f, 6f, 2.5f), (wheel.minTime, wheel.maxTime, wheel.timeToSlow));
    }

    private static SceneObject Disc(World world)
    {
        world.Scenes.Registry.Register("Wheel", scene => scene.CreateObject("Disc"));
        world.Scenes.Open("Wheel");
        return world.FindByPath("Disc")!;
    }

    private sealed class Host : Component
    {
        public void Run(IEnumerator<Engine.Scheduling.Wait?> routine) => StartRoutine(routine);
    }
}
