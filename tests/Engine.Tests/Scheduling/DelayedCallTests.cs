/*
 * Tests calls scheduled on a component by method name, with a delay measured in scaled game time.
 * Setup builds a world holding one Alarm and steps it once; each test then schedules Ring or Tick,
 * advances the world and reads RangAt or Ticks. The caller of Setup owns the world and disposes
 * it.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Scheduling;

public class DelayedCallTests
{
    private sealed class Alarm : Component
    {
        public List<double> RangAt { get; } = [];

        public int Ticks { get; private set; }

        /// <summary>
        /// Reached only through its name as a string, as is Tick, so renaming either method breaks
        /// the tests at run time and not at compile time.
        /// </summary>
        private void Ring() => RangAt.Add(Time.Seconds);

        private void Tick() => Ticks++;
    }

    private static (World World, Alarm Alarm) Setup()
    {
        Alarm? alarm = null;
        var world = TestWorlds.WithScene(scene => alarm = scene.CreateObject("Alarm").Add<Alarm>());
        world.Step(TestWorlds.Frame);
        return (world, alarm!);
    }

    [Theory]
    [InlineData(1.0, 1.0)]
    [InlineData(0.001, 1000.0)]
    [InlineData(0.00001, 100000.0)]
    public void OneSecondCallWaitsForOneSecondOfScaledTime(double timeScale, double realSecondsNeeded)
    {
        var (world, alarm) = Setup();
        using var _ = world;
        world.Time.Scale = timeScale;
        alarm.CallLater("Ring", 1.0);

        // The step grows with the total, so each case takes about 612 steps. At scale 0.00001 a
        // step is 166.7 real seconds but still 1/600 of a scaled second. The call must stay silent
        // at 98% of the delay and have run by 102%.
        world.StepFor(realSecondsNeeded * 0.98, realSecondsEach: realSecondsNeeded / 600);
        Assert.Empty(alarm.RangAt);
        world.StepFor(realSecondsNeeded * 0.04, realSecondsEach: realSecondsNeeded / 600);
        Assert.Single(alarm.RangAt);
    }

    [Fact]
    public void TimeScaleZeroHoldsCallsBackUntilPlayResumes()
    {
        var (world, alarm) = Setup();
        using var _ = world;
        alarm.CallLater("Ring", 0.5);
        world.Time.Scale = 0;
        // Thirty real seconds add nothing at scale 0, so the full 0.5 s is still to come when play
        // resumes.
        world.StepFor(30);
        Assert.Empty(alarm.RangAt);

        world.Time.Scale = 1;
        world.StepFor(0.55);
        Assert.Single(alarm.RangAt);
    }

    [Fact]
    public void RepeatingCallRunsAtItsIntervalUntilCancelled()
    {
        var (world, alarm) = Setup();
        using var _ = world;
        alarm.CallRepeating("Tick", 0.5, 0.25);

        // The first tick comes after 0.5 s and the others 0.25 s apart: 0.5, 0.75, 1.0, 1.25 and
        // 1.5 make five by 1.51 s. A repeating call stays pending after it has run.
        world.StepFor(1.51);
        Assert.Equal(5, alarm.Ticks);
        Assert.True(alarm.IsCallPending("Tick"));

        alarm.CancelCall("Tick");
        world.StepFor(2);
        Assert.Equal(5, alarm.Ticks);
        Assert.False(alarm.IsCallPending("Tick"));
    }

    [Fact]
    public void CancellingByNameLeavesOtherOperationsAndComponentsAlone()
    {
        var (world, alarm) = Setup();
        using var _ = world;
        var other = world.CreateObject("Other").Add<Alarm>();
        alarm.CallLater("Ring", 0.1);
        alarm.CallLater("Tick", 0.1);
        other.CallLater("Ring", 0.1);

        // Cancelling matches both component and name: Tick on the same alarm and Ring on the other
        // one still run.
        alarm.CancelCall("Ring");
        world.StepFor(0.2);

        Assert.Empty(alarm.RangAt);
        Assert.Equal(1, alarm.Ticks);
        Assert.Single(other.RangAt);
    }

    [Fact]
    public void ZeroDelayRunsOnTheNextFrameNotTheOneThatAskedIt()
    {
        var (world, alarm) = Setup();
        using var _ = world;
        // Even a zero delay does not run inside CallLater; the next step runs it.
        alarm.CallLater("Ring", 0);
        Assert.Empty(alarm.RangAt);
        world.Step(TestWorlds.Frame);
        Assert.Single(alarm.RangAt);
    }

    [Fact]
    public void UnknownOperationIsRefusedWhenScheduled()
    {
        var (world, alarm) = Setup();
        using var _ = world;
        // The misspelt name is caught while scheduling, where the caller is still on the stack,
        // and not when the call falls due.
        var error = Assert.Throws<ArgumentException>(() => alarm.CallLater("Rnig", 1));
        Assert.Contains("Rnig", error.Message);
    }

    [Fact]
    public void DestroyingTheObjectCancelsItsCalls()
    {
        var (world, alarm) = Setup();
        using var _ = world;
        alarm.CallLater("Ring", 0.1);
        alarm.Owner.Destroy();
        world.StepFor(0.5);
        Assert.Empty(alarm.RangAt);
    }
}
