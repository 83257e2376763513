/*
 * Checks the character's walking: direction, pace, stopping, being held still, and contact with
 * kerbs and walls. Each test scripts keys or sticks in a WalkingScene, steps it for a set time and
 * compares her position or GroundSpeed with the expected pace. A full walk is 1.4 m/s and a run
 * 3.6 m/s, and distance limits such as 1.2 m after one second leave room for getting up to speed.
 */
using System.Numerics;
using NineMonths.Engine.Input;
using NineMonths.Engine.Physics;

namespace NineMonths.Game.Tests.ThirdPersonController;

public class WalkingTests
{
    /// <summary>
    /// The key is taken relative to the camera: at yaw 0 W leads to +Z and D to +X, while at yaw 90
    /// W leads to +X and A to +Z. She must also face the way she goes.
    /// </summary>
    [Theory]
    [InlineData(0f, Key.W, 0f, 1f)]
    [InlineData(90f, Key.W, 1f, 0f)]
    [InlineData(180f, Key.W, 0f, -1f)]
    [InlineData(-90f, Key.Up, -1f, 0f)]
    [InlineData(0f, Key.D, 1f, 0f)]
    [InlineData(90f, Key.A, 0f, 1f)]
    [InlineData(0f, Key.S, 0f, -1f)]
    public void Walks_in_the_cameras_frame(float cameraYaw, Key key, float expectedX, float expectedZ)
    {
        using var scene = new WalkingScene();
        scene.Camera.Yaw = cameraYaw;
        var start = scene.Player.Position;

        scene.Hold(key, 1.0);

        var moved = (scene.Player.Position - start) with { Y = 0 };
        // The distance is checked first because normalizing a zero vector gives NaN, which would
        // hide the real failure.
        Assert.True(moved.Length() > 1.2f, $"moved only {moved.Length()} m");
        var direction = Vector3.Normalize(moved);
        Assert.Equal(expectedX, direction.X, 0.05f);
        Assert.Equal(expectedZ, direction.Z, 0.05f);
        Assert.Equal(expectedX, scene.Player.Forward.X, 0.05f);
        Assert.Equal(expectedZ, scene.Player.Forward.Z, 0.05f);
    }

    /// <summary>
    /// Shift swaps the default pace for the other one, so rows where the two flags are equal run or
    /// walk by that swap: true with true gives 3.6, false with true gives 1.4.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1.4f)]
    [InlineData(true, true, 3.6f)]
    [InlineData(false, false, 3.6f)]
    [InlineData(false, true, 1.4f)]
    public void Walk_by_default_decides_the_pace_with_shift(bool walkByDefault, bool shiftHeld, float expectedSpeed)
    {
        using var scene = new WalkingScene();
        scene.Character.WalkByDefault = walkByDefault;
        scene.Keys.SetKey(Key.LeftShift, shiftHeld);

        scene.Hold(Key.W, 1.0);

        Assert.Equal(expectedSpeed, scene.Character.GroundSpeed, 0.05f);
    }

    [Fact]
    public void Gamepad_and_on_screen_stick_walk_at_their_deflection()
    {
        using var scene = new WalkingScene();
        scene.Keys.LeftStick = new Vector2(0, 0.5f);
        scene.Step(1.0);
        // Half deflection gives half the walking pace: 0.5 * 1.4 = 0.7.
        Assert.Equal(0.7f, scene.Character.GroundSpeed, 0.05f);

        // The gamepad stick is centred first so that the movement along X comes from the on-screen
        // stick alone.
        scene.Keys.LeftStick = Vector2.Zero;
        scene.Input.ScreenStick = new Vector2(1, 0);
        var before = scene.Player.Position;
        scene.Step(1.0);
        Assert.True(scene.Player.Position.X - before.X > 1.2f);
    }

    [Fact]
    public void Switched_off_input_leaves_her_standing_and_she_stops_smoothly()
    {
        using var scene = new WalkingScene();
        scene.Keys.SetKey(Key.W, true);
        scene.Step(1.0);
        // W stays down to the end of the test, so it is the switch and not a released key that
        // stops her.
        scene.Input.IsEnabled = false;
        scene.World.Step(WalkingScene.Frame);
        Assert.True(scene.Character.GroundSpeed > 1f, "she should ease to a stop, not halt dead in one frame");

        scene.Step(0.5);
        // Half a second is allowed for easing out; from here on she may not drift.
        var stopped = scene.Player.Position;
        scene.Step(1.0);

        Assert.Equal(0f, (scene.Player.Position - stopped).Length(), 0.001f);
        Assert.Equal(Vector2.Zero, scene.Input.Move);
    }

    [Fact]
    public void A_kinematic_body_holds_her_in_place_for_a_cut_scene()
    {
        using var scene = new WalkingScene();
        scene.Player.Get<PhysicsBody>()!.IsKinematic = true;
        var start = scene.Player.Position;

        scene.Hold(Key.W, 1.0);

        // The comparison is exact: with a kinematic body even a tiny shift under a held key fails.
        Assert.Equal(start, scene.Player.Position);
        Assert.Equal(0f, scene.Character.GroundSpeed);
    }

    [Fact]
    public void Steps_up_a_kerb_and_slides_along_a_wall_without_sticking()
    {
        using var scene = new WalkingScene();
        // The kerb spans z = 2 to 4. The wall's near face is at x = 0.9, so with a radius of 0.3
        // her centre can reach about x = 0.6.
        scene.Solid("Kerb", new Vector3(0, 0.075f, 3f), new Vector3(10, 0.15f, 2));
        scene.Solid("Wall", new Vector3(1.0f, 1f, 10f), new Vector3(0.2f, 2f, 20f));
        // At 20 degrees a straight path meets the wall near z = 1.65, so she climbs and leaves the
        // kerb while pressing against the wall.
        scene.Camera.Yaw = 20f;

        scene.Keys.SetKey(Key.W, true);
        scene.Step(2.2);
        // After 2.2 seconds she should be on top of the kerb, and after 2.6 more past its far edge
        // and down on the floor again.
        Assert.Equal(0.15f, scene.Player.Position.Y, 0.02f);
        scene.Step(2.6);

        var at = scene.Player.Position;
        Assert.Equal(0f, at.Y, 0.02f);
        Assert.True(at.Z > 5.5f, $"she stopped at {at}");
        Assert.True(at.X < 0.9f, $"she went into the wall at x={at.X}");
        Assert.True(scene.Character.IsGrounded);
    }
}
