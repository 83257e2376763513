/*
 * Tests when routines resume and what ends them. Setup supplies a world with one Runner, and
 * Repeat is the routine nearly all cases share: it notes the frame number, yields a wait, and does
 * so a given number of times. Tests compare the noted frames with the frame on which the routine
 * started, or look at IsDone, which is true for a stopped routine as well as a finished one.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Scheduling;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        public List<long> ResumedOnFrames { get; } = [];
    }

    private static (World World, Runner Runner) Setup()
    {
        Runner? runner = null;
        var world = TestWorlds.WithScene(scene => runner = scene.CreateObject("Runner").Add<Runner>());
        world.Step(TestWorlds.Frame);
        return (world, runner!);
    }

    /// <summary>
    /// Leaves times + 1 entries: one before each wait and one after the last. The wait comes from a
    /// delegate so that each round gets a fresh one.
    /// </summary>
    private static IEnumerator<Wait?> Repeat(Runner runner, Func<Wait?> wait, int times)
    {
        for (var i = 0; i < times; i++)
        {
            runner.ResumedOnFrames.Add(runner.Time.FrameCount);
            yield return wait();
        }
        runner.ResumedOnFrames.Add(runner.Time.FrameCount);
    }

    [Fact]
    public void ShortWaitsAtSixtyFramesResumeEverySecondFrameNeverCatchingUp()
    {
        var (world, runner) = Setup();
        using var _ = world;
        var start = world.Time.FrameCount;
        runner.StartRoutine(Repeat(runner, () => Wait.Seconds(0.03), 5));

        world.StepFrames(20);

        // A frame lasts 1/60 s, so 0.03 s is over after two frames (0.033 s), and the next wait
        // counts from there. If the overshoot were carried forward, the fifth wait would end at
        // 0.15 s, on frame 9 instead of 10.
        Assert.Equal(
            new long[] { 0, 2, 4, 6, 8, 10 },
            runner.ResumedOnFrames.Select(frame => frame - start).ToArray());
    }

    [Fact]
    public void YieldingNullWaitsExactlyOneFrame()
    {
        var (world, runner) = Setup();
        using var _ = world;
        var start = world.Time.FrameCount;
        runner.StartRoutine(Repeat(runner, () => null, 3));
        world.StepFrames(5);
        // The leading 0 shows that the routine runs up to its first yield before the frame count
        // moves on.
        Assert.Equal(new long[] { 0, 1, 2, 3 }, runner.ResumedOnFrames.Select(frame => frame - start).ToArray());
    }

    [Fact]
    public void RealTimeWaitIgnoresTheTimeScaleButScaledWaitDoesNot()
    {
        var (world, runner) = Setup();
        using var _ = world;
        // At this scale 13 scaled seconds would take 1.3 million real ones, so only the real-time
        // wait can end within the 13.1 s stepped here.
        world.Time.Scale = 0.00001;
        var real = runner.StartRoutine(Repeat(runner, () => Wait.RealSeconds(13), 1));
        var scaled = runner.StartRoutine(Repeat(runner, () => Wait.Seconds(13), 1));

        world.StepFor(12.9);
        Assert.False(real.IsDone);
        world.StepFor(0.2);
        Assert.True(real.IsDone);
        Assert.False(scaled.IsDone);
    }

    [Fact]
    public void UntilAndForWaitsResumeTheFrameAfterTheConditionHolds()
    {
        var (world, runner) = Setup();
        using var _ = world;
        var open = false;
        var gate = runner.StartRoutine(Repeat(runner, () => Wait.Until(() => open), 1));
        // The follower waits on the gate routine itself, so it gets one more step after the gate
        // has finished.
        var follower = runner.StartRoutine(Repeat(runner, () => Wait.For(gate), 1));

        world.StepFrames(10);
        Assert.False(gate.IsDone);
        open = true;
        world.Step(TestWorlds.Frame);
        Assert.True(gate.IsDone);
        world.Step(TestWorlds.Frame);
        Assert.True(follower.IsDone);
    }

    [Fact]
    public void HidingTheObjectOrStoppingAllEndsRoutinesButDisablingTheComponentDoesNot()
    {
        var (world, runner) = Setup();
        using var _ = world;
        // A hundred rounds are far more than the steps taken, so IsDone can only become true by
        // the routine being stopped.
        var survivesSwitch = runner.StartRoutine(Repeat(runner, () => null, 100));
        runner.IsEnabled = false;
        world.Step(TestWorlds.Frame);
        Assert.False(survivesSwitch.IsDone);

        runner.IsEnabled = true;
        runner.Owner.IsActive = false;
        // No step lies between hiding the object and this check: the routine ends immediately.
        Assert.True(survivesSwitch.IsDone);

        // The object has to be active again, since an inactive one refuses new routines.
        runner.Owner.IsActive = true;
        var stopped = runner.StartRoutine(Repeat(runner, () => null, 100));
        runner.StopAllRoutines();
        Assert.True(stopped.IsDone);
    }

    [Fact]
    public void StartingARoutineOnAnInactiveObjectIsRefused()
    {
        var (world, runner) = Setup();
        using var _ = world;
        runner.Owner.IsActive = false;
        // Repeat's body does not run when it is called, so the exception comes from StartRoutine.
        Assert.Throws<InvalidOperationException>(() => runner.StartRoutine(Repeat(runner, () => null, 1)));
    }
}
