/*
 * Pins the order in which components receive their lifecycle calls. CallRecorder components write
 * "label:call" entries into a shared journal, and the tests compare it with the expected sequence.
 * Created and enabled come at once when an object becomes active, while started, frame and after
 * come during a step. Most tests step once to get past the start and, where earlier entries would
 * be in the way, clear the journal before the action under test.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Core;

public class LifecycleOrderTests
{
    [Fact]
    public void SceneActivationCreatesAndEnablesEveryComponentBeforeAnyStarts()
    {
        var journal = new List<string>();
        using var world = TestWorlds.WithScene(scene =>
        {
            var parent = scene.CreateObject("Parent");
            parent.Add(new CallRecorder { Journal = journal, Label = "a" });
            parent.CreateChild("Child").Add(new CallRecorder { Journal = journal, Label = "b" });
        });
        // Checked before any step: each component is created and enabled in turn, parent before
        // child.
        Assert.Equal(["a:created", "a:enabled", "b:created", "b:enabled"], journal);

        world.Step(TestWorlds.Frame);

        // Within a step each phase runs over all components before the next begins, so a component
        // can rely on the others having started by its first frame.
        Assert.Equal(
            ["a:created", "a:enabled", "b:created", "b:enabled", "a:started", "b:started", "a:frame", "b:frame", "a:after", "b:after"],
            journal);
    }

    [Fact]
    public void ComponentOnInactiveObjectWakesOnlyWhenFirstActivated()
    {
        var journal = new List<string>();
        SceneObject? hidden = null;
        using var world = TestWorlds.WithScene(scene =>
        {
            hidden = scene.CreateObject("Hidden");
            hidden.IsActive = false;
            hidden.Add(new CallRecorder { Journal = journal, Label = "h" });
        });
        world.StepFrames(3);
        Assert.Empty(journal);

        hidden!.IsActive = true;
        // Waking happens inside the assignment, with no step in between.
        Assert.Equal(["h:created", "h:enabled"], journal);
        world.Step(TestWorlds.Frame);
        Assert.Equal(["h:created", "h:enabled", "h:started", "h:frame", "h:after"], journal);
    }

    [Fact]
    public void ComponentActivatedDuringAFrameStartsBeforeItsFirstFrame()
    {
        var journal = new List<string>();
        SceneObject? late = null;
        using var world = TestWorlds.WithScene(scene =>
        {
            late = scene.CreateObject("Late");
            late.IsActive = false;
            late.Add(new CallRecorder { Journal = journal, Label = "late" });
            scene.CreateObject("Trigger").Add(new CallRecorder
            {
                Journal = [],
                WhenFrame = _ => late!.IsActive = true,
            });
        });
        world.Step(TestWorlds.Frame);
        // Woken in the middle of a step, the component gets neither its start nor a frame in that
        // same step; both follow in the next one, start first.
        Assert.Equal(["late:created", "late:enabled"], journal);

        world.Step(TestWorlds.Frame);
        Assert.Equal(["late:created", "late:enabled", "late:started", "late:frame", "late:after"], journal);
    }

    [Fact]
    public void DestroyingAnObjectDisablesThenDestroysChildrenAndComponents()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        using var world = TestWorlds.WithScene(scene =>
        {
            parent = scene.CreateObject("Parent");
            parent.Add(new CallRecorder { Journal = journal, Label = "p" });
            parent.CreateChild("Child").Add(new CallRecorder { Journal = journal, Label = "c" });
        });
        world.Step(TestWorlds.Frame);
        journal.Clear();

        parent!.Destroy();
        // Destroy marks the object and the step carries it out.
        world.Step(TestWorlds.Frame);

        // Children go before their parent, and each component is disabled before it is destroyed.
        Assert.Equal(["c:disabled", "c:destroyed", "p:disabled", "p:destroyed"], journal);
        Assert.Null(world.FindObject("Parent"));
        // The destroyed parent still lists its child, so held references can be inspected
        // afterwards.
        Assert.True(parent.Children[0].IsDestroyed);
    }

    [Fact]
    public void ComponentSwitchAndObjectVisibilityBothGateFrameCalls()
    {
        var journal = new List<string>();
        CallRecorder? recorder = null;
        using var world = TestWorlds.WithScene(scene =>
            recorder = scene.CreateObject("Thing").Add(new CallRecorder { Journal = journal, Label = "t" }));
        world.Step(TestWorlds.Frame);
        journal.Clear();

        recorder!.IsEnabled = false;
        world.Step(TestWorlds.Frame);
        recorder.IsEnabled = true;
        recorder.Owner.IsActive = false;
        world.Step(TestWorlds.Frame);
        recorder.Owner.IsActive = true;
        world.Step(TestWorlds.Frame);

        // The first two entries come from the component switch and the next two from the object's
        // visibility. The two steps taken while it was off add nothing, and a second enabling
        // brings no second start.
        Assert.Equal(["t:disabled", "t:enabled", "t:disabled", "t:enabled", "t:frame", "t:after"], journal);
    }

    [Fact]
    public void ComponentDisabledBeforeItsStartStartsWhenEnabledAgain()
    {
        var journal = new List<string>();
        CallRecorder? recorder = null;
        using var world = TestWorlds.WithScene(scene =>
            recorder = scene.CreateObject("Thing").Add(new CallRecorder { Journal = journal, Label = "t" }));
        // Switched off after waking but before the first step, so its start is still pending.
        recorder!.IsEnabled = false;
        world.StepFrames(2);
        Assert.DoesNotContain("t:started", journal);

        recorder.IsEnabled = true;
        world.Step(TestWorlds.Frame);
        // Exactly one entry shows that the postponed start is neither lost nor repeated.
        Assert.Single(journal, entry => entry == "t:started");
    }

    [Fact]
    public void PhysicsStepsFollowScaledTimeAndStopAtScaleZero()
    {
        var journal = new List<string>();
        using var world = TestWorlds.WithScene(scene =>
            scene.CreateObject("Body").Add(new CallRecorder { Journal = journal, Label = "b", RecordsPhysics = true }));

        world.StepFor(1.0);
        // 50 calls in one second mean a fixed physics step of 0.02 s, independent of the 60
        // frames.
        Assert.Equal(50, journal.Count(entry => entry == "b:physics"));

        journal.Clear();
        world.Time.Scale = 0;
        world.StepFor(1.0);
        Assert.DoesNotContain("b:physics", journal);
        // Frame calls go on at scale zero, so a paused game can still run its menus.
        Assert.Equal(60, journal.Count(entry => entry == "b:frame"));
    }

    [Fact]
    public void ExceptionInOneComponentDoesNotStopTheOthers()
    {
        var journal = new List<string>();
        using var world = TestWorlds.WithScene(scene =>
        {
            // Broken is created ahead of Fine, so its exception comes before Fine's turn in the
            // same phase.
            scene.CreateObject("Broken").Add(new CallRecorder { Journal = journal, Label = "x", WhenFrame = _ => throw new InvalidOperationException("boom") });
            scene.CreateObject("Fine").Add(new CallRecorder { Journal = journal, Label = "y" });
        });
        world.Step(TestWorlds.Frame);

        Assert.Contains("y:frame", journal);
        // The error is kept with the message and the object's name instead of leaving Step as an
        // exception.
        Assert.Contains(world.ComponentErrors, error => error.Contains("boom") && error.Contains("Broken"));
    }
}
