/*
 * Checks the end of life of scene objects and components, and which of them a search can reach.
 * Scenarios build a throwaway world, act on it, then advance time by hand, so results depend on
 * the frames stepped and not on the real clock. CallRecorder components write their lifecycle
 * calls to a shared journal, which makes the order of calls testable.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Core;

public class ObjectLifetimeTests
{
    [Fact]
    public void DestroyAfterWaitsForScaledTime()
    {
        using var world = TestWorlds.WithScene();
        var smoke = world.CreateObject("Smoke");
        smoke.DestroyAfter(2);

        // At half speed 3.9 s of stepping is 1.95 s of world time, just short of the 2 s delay;
        // 0.2 s more makes 2.05 s.
        world.Time.Scale = 0.5;
        world.StepFor(3.9);
        Assert.False(smoke.IsDestroyed);
        world.StepFor(0.2);
        Assert.True(smoke.IsDestroyed);
        Assert.Empty(world.Scenes.ActiveScene!.Roots);
    }

    [Fact]
    public void RemovingAComponentDisablesAndDestroysOnlyThatComponent()
    {
        var journal = new List<string>();
        using var world = TestWorlds.WithScene();
        var car = world.CreateObject("Car");
        var once = car.Add(new CallRecorder { Journal = journal, Label = "once" });
        car.Add(new CallRecorder { Journal = journal, Label = "stays" });
        world.Step(TestWorlds.Frame);
        // Drops the entries from start-up and the first frame, leaving the removal and the frame
        // after it.
        journal.Clear();

        car.Remove(once);
        world.Step(TestWorlds.Frame);

        Assert.Equal(["once:disabled", "once:destroyed", "stays:frame", "stays:after"], journal);
        Assert.Single(car.Components);
        Assert.Throws<InvalidOperationException>(() => car.Remove(once));
    }

    [Fact]
    public void FindByTypeSeesInactiveObjectsOnlyWhenAsked()
    {
        using var world = TestWorlds.WithScene();
        var shown = world.CreateObject("Shown").Add(new CallRecorder());
        var hidden = world.CreateObject("Hidden");
        hidden.CreateChild("Inner").Add(new CallRecorder());
        // Inner stays switched on itself and is hidden through its parent.
        hidden.IsActive = false;

        Assert.Same(shown, world.FindComponent<CallRecorder>());
        Assert.Single(world.FindComponents<CallRecorder>());
        Assert.Equal(2, world.FindComponents<CallRecorder>(includeInactive: true).Count);
    }

    [Fact]
    public void ObjectsOfTwoWorldsDoNotSeeEachOther()
    {
        using var first = TestWorlds.WithScene(scene => scene.CreateObject("Only in the first"));
        using var second = TestWorlds.WithScene();
        Assert.NotNull(first.FindObject("Only in the first"));
        Assert.Null(second.FindObject("Only in the first"));
    }
}
