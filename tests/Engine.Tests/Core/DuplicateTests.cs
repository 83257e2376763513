/*
 * Checks how an object tree is copied and when the copy wakes. Templates sit under an inactive
 * holder, so they sleep although they are active themselves, and a copy placed elsewhere wakes.
 * The Wiring component supplies references of several shapes and counts its own creation, which
 * lets the tests see both rewiring and waking.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Core;

public class DuplicateTests
{
    /// <summary>
    /// Covers the shapes a copy must handle: an object, another component, a list of objects and an
    /// array of plain values.
    /// </summary>
    private sealed class Wiring : Component
    {
        public SceneObject? Inner;
        public SceneObject? Outside;
        public Wiring? Partner;
        public List<SceneObject> Points = [];
        public string[] Labels = [];
        public int CreatedCount;

        protected internal override void OnCreated() => CreatedCount++;
    }

    [Fact]
    public void CopyRewiresReferencesInsideTheTreeAndKeepsThoseOutside()
    {
        using var world = TestWorlds.WithScene();
        var holder = world.CreateObject("Templates");
        holder.IsActive = false;
        var outside = world.CreateObject("Outside");
        var template = holder.CreateChild("Level");
        template.LocalPosition = new Vector3(1, 2, 3);
        var goal = template.CreateChild("Goal");
        var top = template.Add<Wiring>();
        var below = goal.Add<Wiring>();
        top.Inner = goal;
        top.Outside = outside;
        top.Partner = below;
        // One entry points inside the copied tree and one outside, so the list has to be remapped
        // entry by entry.
        top.Points = [goal, outside];
        top.Labels = ["a"];

        var copy = template.Duplicate();

        var copiedTop = copy.Get<Wiring>()!;
        var copiedGoal = copy.FindChild("Goal")!;
        Assert.Same(copiedGoal, copiedTop.Inner);
        Assert.Same(outside, copiedTop.Outside);
        Assert.Same(copiedGoal.Get<Wiring>(), copiedTop.Partner);
        Assert.Equal([copiedGoal, outside], copiedTop.Points);
        // The containers must be new ones, or a change to the copy's list would alter the
        // template.
        Assert.NotSame(top.Points, copiedTop.Points);
        Assert.NotSame(top.Labels, copiedTop.Labels);
        Assert.Equal(new Vector3(1, 2, 3), copy.LocalPosition);
        // Without a parent argument the copy goes to the top level and not beside the template,
        // which is why it is active.
        Assert.Null(copy.Parent);
        Assert.True(copy.IsActiveInTree);
    }

    [Fact]
    public void CopyOfAnActiveTemplateWakesOnceAndTheTemplateStaysAsleep()
    {
        using var world = TestWorlds.WithScene();
        var holder = world.CreateObject("Templates");
        holder.IsActive = false;
        var template = holder.CreateChild("Row");
        var original = template.Add<Wiring>();

        var first = template.Duplicate();
        var second = template.Duplicate(first);

        // No step has run, so the copies were woken inside Duplicate.
        Assert.Equal(0, original.CreatedCount);
        Assert.Equal(1, first.Get<Wiring>()!.CreatedCount);
        Assert.Equal(1, second.Get<Wiring>()!.CreatedCount);
        Assert.Same(first, second.Parent);
        // There are three Wiring components in the world, but the sleeping template is not found.
        Assert.Equal(2, world.FindComponents<Wiring>().Count);
    }
}
