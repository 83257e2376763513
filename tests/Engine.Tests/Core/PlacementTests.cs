/*
 * Checks how local placement, parents and activity combine in the object tree. The placement cases
 * set local or world values and read back world positions and directions, which the tree has to
 * derive through the parent. The others move objects under inactive parents and search for them,
 * since activity is inherited in the same way. Expected values are worked out by hand or through
 * ToWorldPoint and compared with a small tolerance.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Core;

public class PlacementTests
{
    /// <summary>
    /// Rotations by float quaternions leave rounding errors, so vectors count as equal when they
    /// lie less than 0.0001 apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildPlacementComposesParentRotationScaleAndPosition()
    {
        using var world = TestWorlds.WithScene();
        var parent = world.CreateObject("Parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = parent.CreateChild("Child");
        child.LocalPosition = new Vector3(0, 0, 1);
        child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        // Scale comes first, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), the
        // quarter turn about Y carries it to (2, 0, 0), and the parent's offset gives (12, 0, 0).
        AssertNear(new Vector3(12, 0, 0), child.Position);
        // Two quarter turns add up to a half turn, so forward goes from +Z to −Z.
        AssertNear(new Vector3(0, 0, -1), child.Forward);

        // The child has been read once already, so this also fails if a world position from before
        // the parent's move is still returned.
        parent.LocalPosition = Vector3.Zero;
        AssertNear(new Vector3(2, 0, 0), child.Position);
    }

    [Fact]
    public void SettingWorldPositionUnderARotatedParentLandsThere()
    {
        using var world = TestWorlds.WithScene();
        var parent = world.CreateObject("Parent");
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        parent.LocalPosition = new Vector3(1, 2, 3);
        var child = parent.CreateChild("Child");

        // The setters must undo the parent's turn and offset to find the local values; storing the
        // world values as local ones would land elsewhere.
        child.Position = new Vector3(-4, 5, 6);
        child.Rotation = Quaternion.Identity;

        AssertNear(new Vector3(-4, 5, 6), child.Position);
        AssertNear(Vector3.UnitZ, child.Forward);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsOrResetsTheWorldPlacement(bool keepWorldPlacement)
    {
        using var world = TestWorlds.WithScene();
        var item = world.CreateObject("Item");
        item.Position = new Vector3(1, 1, 1);
        var hand = world.CreateObject("Hand");
        hand.Position = new Vector3(5, 0, 0);
        hand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f);

        item.SetParent(hand, keepWorldPlacement);

        Assert.Same(hand, item.Parent);
        if (keepWorldPlacement)
        {
            AssertNear(new Vector3(1, 1, 1), item.Position);
        }
        else
        {
            // Without keeping the placement, the old local (1, 1, 1) is read in the hand's turned
            // and shifted space.
            AssertNear(hand.ToWorldPoint(new Vector3(1, 1, 1)), item.Position);
        }
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentHidesAndBackShows()
    {
        var journal = new List<string>();
        using var world = TestWorlds.WithScene();
        var item = world.CreateObject("Item");
        item.Add(new CallRecorder { Journal = journal, Label = "i" });
        var hidden = world.CreateObject("Hidden");
        hidden.IsActive = false;

        item.SetParent(hidden);
        Assert.False(item.IsActiveInTree);
        item.SetParent(null);
        Assert.True(item.IsActiveInTree);
        // Moving in and out of a hidden parent repeats the enabled and disabled calls, but created
        // comes a single time.
        Assert.Equal(["i:created", "i:enabled", "i:disabled", "i:enabled"], journal);
        item.SetParent(hidden);
        // Item already sits under hidden, so the reverse link would close a loop in the tree and
        // is refused.
        Assert.Throws<InvalidOperationException>(() => hidden.SetParent(item));
    }

    [Fact]
    public void LookAtTurnsForwardTowardTheTarget()
    {
        using var world = TestWorlds.WithScene();
        var eye = world.CreateObject("Eye");
        eye.Position = new Vector3(0, 1, 0);
        eye.LookAt(new Vector3(3, 1, 4));
        // The way from (0, 1, 0) to (3, 1, 4) is (3, 0, 4), of length 5, so forward is (0.6, 0,
        // 0.8). It is level, so up stays vertical.
        AssertNear(Vector3.Normalize(new Vector3(3, 0, 4)), eye.Forward);
        AssertNear(Vector3.UnitY, eye.Up);
    }

    [Fact]
    public void FindsRespectActivityUnlessAskedForInactiveObjects()
    {
        using var world = TestWorlds.WithScene();
        var canvas = world.CreateObject("Canvas");
        var panel = canvas.CreateChild("PausePanel");
        panel.CreateChild("ResumeButton").Tag = "Button";
        panel.IsActive = false;

        // The button is active itself; the switched-off panel above it is what hides it from
        // lookups by name, path and tag.
        Assert.Null(world.FindObject("ResumeButton"));
        Assert.Null(world.FindByPath("Canvas/PausePanel/ResumeButton"));
        Assert.NotNull(world.FindByPath("Canvas/PausePanel/ResumeButton", includeInactive: true));
        Assert.Empty(world.FindAllWithTag("Button"));
        panel.IsActive = true;
        Assert.Equal("Canvas/PausePanel/ResumeButton", world.FindWithTag("Button")!.Path);
    }
}
