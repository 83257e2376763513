/*
 * Checks the level countdown, which is kept in units of a sixtieth of a second, along with its
 * text, its hurry warning and its pause. StartedTimer builds a scene with the timer and its two
 * display objects and runs one frame, but the countdown itself begins only with StartTimer. The
 * warning also depends on how long the world has been running, so some tests let time pass before
 * they start the timer.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using Timer = NineMonths.Game.Core.Timer;

namespace NineMonths.Game.Tests.Core;

public class TimerTests
{
    private static (World World, Timer Timer) StartedTimer()
    {
        var world = new World();
        Timer? timer = null;
        world.Scenes.Registry.Register("Gameplay", scene =>
        {
            var root = scene.CreateObject("Timer");
            timer = root.Add<Timer>();
            timer.TimerText = root.CreateChild("Text").Add<RichText>();
            timer.HurryText = root.CreateChild("Hurry");
        });
        world.Scenes.Open("Gameplay");
        world.Step(1.0 / 60);
        return (world, timer!);
    }

    /// <summary>
    /// Units are divided by 60 and fractions of a second dropped: 650 is 10.8 seconds and reads
    /// 00:10, while 3659.5 is 60.99 and reads 01:00. Values below zero read 00:00.
    /// </summary>
    [Theory]
    [InlineData(7200f, "02:00")]
    [InlineData(650f, "00:10")]
    [InlineData(59f, "00:00")]
    [InlineData(3659.5f, "01:00")]
    [InlineData(-5f, "00:00")]
    [InlineData(10800f, "03:00")]
    public void DisplayReadsMinutesAndSecondsOfTimerUnits(float units, string shown)
    {
        var (world, timer) = StartedTimer();
        using var _ = world;
        timer.isHurry = true;
        timer.CurrentTime = units;
        Assert.Equal(shown, timer.GetTImeValueFormated());
    }

    [Fact]
    public void CountdownRunsSixtyUnitsASecondAndTheTextFollows()
    {
        var (world, timer) = StartedTimer();
        using var _ = world;
        timer.StartTimer(7200);
        world.StepFor(10);
        // Ten seconds use up 600 units. The timer moves in ticks rather than every frame, so the
        // value may be off by about one tick.
        Assert.InRange(timer.CurrentTime, 7200 - 600 - 7, 7200 - 600 + 7);
        Assert.Equal("01:50", timer.TimerText!.Text);
    }

    [Fact]
    public void HurryWarningShowsOnceInItsBandAndHidesFiveSecondsLater()
    {
        var (world, timer) = StartedTimer();
        using var _ = world;
        // Gets past the first five seconds of the world, during which the warning is held back.
        world.StepFor(5.1);
        timer.StartTimer(760);
        var shownFrames = new List<long>();
        for (var i = 0; i < 60 * 9; i++)
        {
            world.Step(1.0 / 60);
            if (timer.HurryText!.IsActive)
            {
                shownFrames.Add(world.Time.FrameCount);
            }
        }
        Assert.NotEmpty(shownFrames);
        // Equal only if the frames form one unbroken run, which shows that the warning did not
        // come back after hiding.
        Assert.Equal(shownFrames.Count, shownFrames[^1] - shownFrames[0] + 1);
        Assert.InRange(shownFrames.Count, 5 * 60 - 2, 5 * 60 + 2);
    }

    [Fact]
    public void HurryWarningCannotShowInTheFirstFiveSeconds()
    {
        var (world, timer) = StartedTimer();
        using var _ = world;
        // About 406 units are left after 4.9 seconds, and the countdown has passed zero by the
        // last check at 12.9 seconds.
        timer.StartTimer(700);
        world.StepFor(4.9);
        Assert.False(timer.HurryText!.IsActive);
        world.StepFor(8);
        Assert.False(timer.HurryText.IsActive);
    }

    [Fact]
    public void StartOfZeroTimesOutOnTheFirstTick()
    {
        var (world, timer) = StartedTimer();
        using var _ = world;
        var log = Engine.Diagnostics.RecordingLogSink.AttachTo(world.Log);
        timer.StartTimer(0);
        // Stops at about 0.097 seconds, just before the first tick; the next step goes on to about
        // 0.137, just after it. Even a start at zero is noticed only on a tick.
        world.StepFor(7.0 / 60 - 0.02);
        Assert.DoesNotContain(log.Messages, line => line.StartsWith("Time's Up"));
        world.StepFor(0.04);
        Assert.Single(log.Messages, line => line.StartsWith("Time's Up"));
        // Running out of time does not clear isRunning, yet the message must not repeat during the
        // following second.
        Assert.True(timer.isRunning);
        world.StepFor(1);
        Assert.Single(log.Messages, line => line.StartsWith("Time's Up"));
    }

    [Fact]
    public void PausedTimerKeepsShowingTheFrozenTime()
    {
        var (world, timer) = StartedTimer();
        using var _ = world;
        timer.StartTimer(3000);
        world.StepFor(2);
        timer.PauseTimer();
        var frozen = timer.CurrentTime;
        // Blanked so that the later match proves the paused timer still writes its text, rather
        // than leaving the old one standing.
        timer.TimerText!.Text = "";
        world.StepFor(3);
        Assert.Equal(frozen, timer.CurrentTime);
        Assert.Equal(timer.GetTImeValueFormated(), timer.TimerText.Text);

        timer.ResumeTimer();
        world.StepFor(1);
        Assert.True(timer.CurrentTime < frozen);
    }
}
