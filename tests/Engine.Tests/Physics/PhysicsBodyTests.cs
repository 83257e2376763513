/*
 * Checks how a PhysicsBody moves by itself under gravity, velocity and spin, and how it meets the
 * ground and a wall. Each test starts from a crate hung above the ground, sets the body's
 * properties, steps the world and reads the crate's position or rotation. Journals on the crate
 * and the ground share one list, so contacts reported to either side can be compared together.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Physics;

public class PhysicsBodyTests
{
    /// <summary>
    /// The height is that of the crate's centre, and the crate rests at 0.5, so 0.5 means standing
    /// on the ground. The body is added once the scene is built, before any step.
    /// </summary>
    private static (World World, SceneObject Crate, PhysicsBody Body, List<string> Lines) CrateAbove(float height)
    {
        var lines = new List<string>();
        SceneObject? crate = null;
        var world = TestWorlds.WithScene(scene =>
        {
            var ground = PhysicsScenes.Ground(scene);
            ground.Owner.Tag = "Floor";
            ground.Owner.Add(new TriggerJournal { Label = "ground", Lines = lines });
            crate = scene.CreateObject("Crate");
            crate.LocalPosition = new Vector3(0, height, 0);
            crate.Add<BoxCollider>();
            crate.Add(new TriggerJournal { Label = "crate", Lines = lines });
        });
        var body = crate!.Add<PhysicsBody>();
        return (world, crate, body, lines);
    }

    [Fact]
    public void A_free_body_falls_with_gravity_lands_on_the_ground_and_reports_one_contact()
    {
        var (world, crate, body, lines) = CrateAbove(5);
        world.StepFor(0.5);
        Assert.InRange(crate.Position.Y, 3.5f, 4.0f); // 5 − ½·9.81·0.5² ≈ 3.77
        world.StepFor(2);

        Assert.InRange(crate.Position.Y, 0.49f, 0.51f);
        Assert.True(body.IsGrounded);
        Assert.InRange(body.Velocity.Y, -0.2f, 0.01f);
        // Sorting makes the check independent of which side is told first.
        Assert.Equal(["crate:contact:Ground", "ground:contact:Crate"], lines.Order());
    }

    [Fact]
    public void Making_a_body_kinematic_stops_it_dead_and_freeing_it_lets_it_fall_again()
    {
        var (world, crate, body, _) = CrateAbove(20);
        body.Velocity = new Vector3(3, 0, 0);
        world.StepFor(0.5);
        body.IsKinematic = true;
        var frozenAt = crate.Position;
        Assert.Equal(Vector3.Zero, body.Velocity);

        world.StepFor(1);
        Assert.Equal(frozenAt, crate.Position);

        body.IsKinematic = false;
        world.StepFor(0.5);
        // Half a second from rest is a fall of about 1.2 m. An unchanged x shows that the earlier
        // 3 m/s does not come back.
        Assert.True(crate.Position.Y < frozenAt.Y - 0.5f);
        Assert.Equal(frozenAt.X, crate.Position.X, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_spinning_body_turns_unless_its_rotation_is_frozen(bool frozen, bool turns)
    {
        var (world, crate, body, _) = CrateAbove(0.5f);
        body.UseGravity = false;
        body.FreezeRotation = frozen;
        body.AngularVelocity = new Vector3(0, MathF.PI, 0);
        world.StepFor(0.5);
        // The angle of a rotation is 2·acos(W). W and -W describe the same turn, hence Abs, and
        // the clamp keeps rounding from giving NaN. Half a second at π rad/s is a quarter turn,
        // about 1.57, well over the limit of 1.
        var angle = 2 * MathF.Acos(Math.Clamp(MathF.Abs(crate.Rotation.W), 0, 1));
        Assert.Equal(turns, angle > 1f);
    }

    [Fact]
    public void A_body_thrown_at_a_wall_stops_against_it_with_no_speed_into_it()
    {
        var (world, crate, body, _) = CrateAbove(0.5f);
        PhysicsScenes.Box(world.Scenes.ActiveScene!, "Wall", new Vector3(5, 1.5f, 0), new Vector3(0.1f, 3, 10));
        body.Velocity = new Vector3(25, 0, 0);
        world.StepFor(1);
        // The wall's near face is at 4.95, and half the crate's width leaves its centre at 4.45.
        Assert.InRange(crate.Position.X, 4.4f, 4.46f);
        Assert.InRange(body.Velocity.X, -0.01f, 0.01f);
    }
}
