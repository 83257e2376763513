/*
 * Pins down how the third-person camera turns, keeps clear of walls and ceilings, hides the
 * character when it comes too close, and follows her as she walks. Each test builds its own
 * WalkingScene, adds solid boxes where needed, feeds scripted input, steps the world and then
 * reads the camera's yaw, distance or position. Box centres and sizes are chosen so that one face
 * lands on a round number, and the limits in the assertions refer to that face. Tests about hiding
 * need a renderer on the player, which Body adds.
 */
using System.Numerics;
using NineMonths.Engine.Input;
using NineMonths.Engine.Rendering;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Game.Tests.ThirdPersonController;

public class CameraTests
{
    [Fact]
    public void The_pointer_turns_the_camera_only_while_the_lock_is_open()
    {
        using var scene = new WalkingScene();
        var yaw = scene.Camera.Yaw;

        // Ten steps of 10 pixels make a drag of 100 pixels. With the lock closed it must leave the
        // yaw exactly as it was, so this comparison has no tolerance.
        scene.DragRight(10, 10);
        Assert.Equal(yaw, scene.Camera.Yaw);

        scene.Camera.UnlockRotation();
        scene.DragRight(10, 10);
        var turned = scene.Camera.Yaw;
        // A full window width is worth 270 degrees, so 100 of 1280 pixels turn the camera about
        // 21.1 degrees.
        Assert.Equal(yaw + (100f * 270f / 1280f), turned, 0.5f);

        scene.Camera.LockRotation();
        scene.DragRight(10, 10);
        Assert.Equal(turned, scene.Camera.Yaw);
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(1920)]
    [InlineData(800)]
    public void A_third_of_the_window_width_turns_the_camera_a_quarter_turn(int width)
    {
        using var scene = new WalkingScene();
        scene.World.GetSystem<RenderSystem>().ScreenWidth = width;
        scene.Camera.UnlockRotation();
        var yaw = scene.Camera.Yaw;

        // The drag covers a third of the width in 20 steps: at 1280 that is about 21.3 pixels a
        // step and 427 in all. A third of 270 degrees is 90 at each width, so a turn rate tied to
        // raw pixels would fail here.
        scene.DragRight(width / 3f / 20f, 20);

        Assert.Equal(yaw + 90f, scene.Camera.Yaw, 0.5f);
    }

    [Fact]
    public void Mouse_look_without_a_button_turns_only_when_chosen_and_not_while_the_pointer_is_held()
    {
        using var scene = new WalkingScene();
        var yaw = scene.Camera.Yaw;
        scene.DragRight(10, 10);
        Assert.Equal(yaw, scene.Camera.Yaw);

        scene.Camera.LooksWithoutButton = true;
        scene.DragRight(10, 10);
        var turned = scene.Camera.Yaw;
        Assert.True(turned > yaw + 15f, $"yaw {turned}");

        // Holding the left button means the pointer is in use for something else, so the same drag
        // must no longer turn the camera even though LooksWithoutButton is still on.
        scene.Keys.SetButton(PointerButton.Left, true);
        scene.DragRight(10, 10);
        Assert.Equal(turned, scene.Camera.Yaw);
    }

    [Theory]
    [InlineData(0.45f)]
    [InlineData(0.6f)]
    [InlineData(0.8f)]
    [InlineData(1.1f)]
    [InlineData(1.5f)]
    [InlineData(2.2f)]
    [InlineData(3.2f)]
    [InlineData(6f)]
    public void A_wall_behind_her_never_puts_the_camera_inside_her_or_beyond_the_wall(float wallDistance)
    {
        using var scene = new WalkingScene();
        var body = Body(scene);
        var wallFace = -wallDistance;
        // The box is 0.2 thick and centred 0.1 behind the face, which puts its near side exactly
        // at wallFace: for 0.45 the centre is at z = -0.55 and the face at -0.45.
        scene.Solid("Wall", new Vector3(0, 2f, wallFace - 0.1f), new Vector3(8, 4, 0.2f));

        scene.Step(1.0);

        var camera = scene.Camera.Owner.Position;
        Assert.True(camera.Z > wallFace, $"the camera stands at z={camera.Z}, beyond the wall's face at {wallFace}");
        var clearance = ThirdPersonCamera.BodyClearance(scene.Player, camera);
        // Either the camera keeps its clearance or her body is not drawn; both may hold. The next
        // check ties IsHidingTarget to the renderer, so the flag cannot drift from what is on
        // screen.
        Assert.True(clearance >= scene.Camera.HideClearance || !body.IsEnabled, $"the camera is {clearance:0.00} m from her body and she is shown");
        Assert.Equal(scene.Camera.IsHidingTarget, !body.IsEnabled);
        // Hiding her at all times would satisfy the checks above. The 3.2 and 6 cases leave enough
        // room, so there she must be visible.
        if (wallDistance > 3f)
        {
            Assert.True(body.IsEnabled);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_thin_wall_she_walks_along_leaves_the_camera_its_whole_distance(int side)
    {
        // The room on the wall's far side has a wall of its own across, behind her, which the camera must not feel for.
        using var scene = new WalkingScene();
        // The thin wall spans 0.30 to 0.42 sideways, and the second wall starts at 0.42, flush
        // with its far side. It crosses at z = -2, between her and the camera's full distance, so
        // a probe wide enough to reach through the thin wall would hit it and shorten the
        // distance.
        scene.Solid("Thin wall", new Vector3(side * 0.36f, 1.5f, -3f), new Vector3(0.12f, 3, 12));
        scene.Solid("Wall across the next room", new Vector3(side * 2.92f, 1.5f, -2f), new Vector3(5f, 3, 0.2f));

        scene.Step(1.0);

        Assert.Equal(scene.Camera.Distance, scene.Camera.CurrentDistance, 0.05f);
        Assert.False(scene.Camera.IsHidingTarget);
    }

    [Theory]
    [InlineData(1.9f)]
    [InlineData(2.2f)]
    [InlineData(2.6f)]
    public void A_ceiling_above_and_behind_her_is_looked_up_from_under_instead_of_crowding_her(float ceilingBottom)
    {
        // As when she walks down a flight of stairs towards the camera, under the edge of the floor above.
        using var scene = new WalkingScene();
        var body = Body(scene);
        // The slab's underside is exactly at ceilingBottom and its near edge at z = -0.8 (centre
        // -5.8, half depth 5), so it covers the place where the camera would stand but not the
        // space above the origin.
        scene.Solid("Floor above", new Vector3(0, ceilingBottom + 0.15f, -5.8f), new Vector3(8, 0.3f, 10));

        scene.Step(1.0);

        var camera = scene.Camera.Owner.Position;
        Assert.True(scene.Camera.CurrentDistance > 3f, $"the camera stands {scene.Camera.CurrentDistance:0.00} m from her head");
        Assert.True(camera.Y < ceilingBottom - 0.1f, $"the camera is at {camera}, above the ceiling's underside at {ceilingBottom}");
        Assert.True(body.IsEnabled);
    }

    [Fact]
    public void Walking_back_into_a_wall_towards_the_camera_hides_her_when_it_must_come_close_and_shows_her_after()
    {
        using var scene = new WalkingScene();
        var body = Body(scene);
        // This renderer is off before the camera ever hides her. It must still be off at the end,
        // which shows that the camera turns back on only what it turned off itself.
        var elsewhere = scene.Player.CreateChild("Hidden by the game").Add(new MeshRenderer { Mesh = MeshShapes.Box(Vector3.One) });
        elsewhere.IsEnabled = false;
        scene.Solid("Wall", new Vector3(0, 2f, -2.1f), new Vector3(8, 4, 0.2f));
        scene.Keys.SetKey(Key.S, true);
        var wasHidden = false;
        for (var frame = 0; frame < 180; frame++)
        {
            scene.World.Step(WalkingScene.Frame);
            var clearance = ThirdPersonCamera.BodyClearance(scene.Player, scene.Camera.Owner.Position);
            // Checked on every frame and not just at the end, because one frame with the camera
            // close to a visible body would show as a flash.
            Assert.True(clearance >= scene.Camera.HideClearance || !body.IsEnabled, $"frame {frame}: {clearance:0.00} m from her and she is shown");
            wasHidden |= !body.IsEnabled;
        }
        scene.Keys.SetKey(Key.S, false);
        // Makes sure she really backed up close to the wall, whose face is at z = -2. If she had
        // been stuck near the start, the loop would have tested nothing.
        Assert.True(scene.Player.Position.Z < -1.4f, $"she stopped at {scene.Player.Position}");

        // Moving her forward gives the camera room again. The time that follows lets it back out
        // far enough for her to be shown.
        scene.Player.Position = new Vector3(0, 0, 3f);
        scene.Step(1.5);

        Assert.True(wasHidden);
        Assert.True(body.IsEnabled);
        Assert.False(elsewhere.IsEnabled);
    }

    [Fact]
    public void Right_mouse_button_and_right_stick_open_the_lock_while_held()
    {
        using var scene = new WalkingScene();
        // UnlockRotation is not called here, so the turn of about 21 degrees can only come from
        // the held button.
        scene.Keys.SetButton(PointerButton.Right, true);
        scene.DragRight(10, 10);
        var turned = scene.Camera.Yaw;
        Assert.True(turned > 20f);

        scene.Keys.SetButton(PointerButton.Right, false);
        scene.Keys.RightStick = new Vector2(1, 0);
        scene.Step(0.5);
        Assert.True(scene.Camera.Yaw > turned + 20f);
        // The stick is still pushed at this point, yet the lock reads as closed: held input lets
        // the camera turn without changing the stored lock state.
        Assert.True(scene.Camera.IsRotationLocked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rotate_with_camera_turns_her_with_the_camera(bool rotateWithCamera)
    {
        using var scene = new WalkingScene();
        scene.Character.RotateWithCamera = rotateWithCamera;
        var heading = scene.Character.Heading;
        scene.Camera.UnlockRotation();

        scene.DragRight(10, 10);

        // With the option on, her heading follows the camera's 21.1 degrees; with it off, the
        // heading stays while the camera turns alone.
        var expected = rotateWithCamera ? heading + (100f * 270f / 1280f) : heading;
        Assert.Equal(expected, scene.Character.Heading, 1f);
    }

    [Fact]
    public void The_camera_comes_in_front_of_a_wall_behind_her_and_backs_out_after()
    {
        using var scene = new WalkingScene();
        scene.Step(0.2);
        Assert.Equal(scene.Camera.Distance, scene.Camera.CurrentDistance, 0.01f);

        var wall = scene.Solid("Wall", new Vector3(0, 1.5f, -1.5f), new Vector3(6, 3, 0.2f));
        // A single frame is all the camera gets: it must be in front of the wall's face at z =
        // -1.4 at once, since gliding there would show the wall's inside. Backing out afterwards
        // may take its time, hence the two seconds below.
        scene.World.Step(WalkingScene.Frame);
        var camera = scene.Camera.Owner.Position;
        Assert.True(camera.Z > -1.4f, $"the camera stands behind the wall at z={camera.Z}");

        wall.Owner.Destroy();
        scene.Step(2.0);
        Assert.Equal(scene.Camera.Distance, scene.Camera.CurrentDistance, 0.05f);
    }

    [Fact]
    public void The_camera_glides_up_a_kerb_and_follows_a_steady_walk_without_jitter()
    {
        using var scene = new WalkingScene();
        // The kerb's top is at 0.15 and its near edge at z = 2, so she climbs it during the
        // measured frames.
        scene.Solid("Kerb", new Vector3(0, 0.075f, 5f), new Vector3(10, 0.15f, 6));
        scene.Keys.SetKey(Key.W, true);
        // The first second is left out of the measurement, so the start of the walk does not count
        // as jitter.
        scene.Step(1.0);
        var steps = new List<Vector3>();
        var last = scene.Camera.Owner.Position;
        for (var frame = 0; frame < 150; frame++)
        {
            scene.World.Step(WalkingScene.Frame);
            steps.Add(scene.Camera.Owner.Position - last);
            last = scene.Camera.Owner.Position;
        }

        Assert.Equal(0.15f, scene.Player.Position.Y, 0.01f);
        // A rise of at most 0.03 a frame spreads the 0.15 kerb over at least five frames; a camera
        // copying her height directly could jump it in one.
        Assert.All(steps, step => Assert.InRange(step.Y, -0.001f, 0.03f));
        var forward = steps.Select(step => step.Z).ToArray();
        // At 1.4 units a second a frame covers about 0.0233, and each step must stay within a
        // tenth of that.
        Assert.All(forward, z => Assert.InRange(z, 1.4f / 60 * 0.9f, 1.4f / 60 * 1.1f));
    }

    [Theory]
    [InlineData(true, 180f)]
    [InlineData(false, 90f)]
    public void Shown_again_after_a_cut_scene_the_camera_swings_behind_her(bool snaps, float expectedYaw)
    {
        using var scene = new WalkingScene();
        scene.Camera.SnapsBehindWhenShown = snaps;
        scene.Camera.Yaw = 90f;
        // She is turned while the camera is off, so it cannot follow the turn and has to deal with
        // it when shown again: yaw 180 if it snaps behind her, otherwise the old 90.
        scene.Camera.Owner.IsActive = false;
        scene.Player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        scene.Camera.Owner.IsActive = true;
        scene.World.Step(WalkingScene.Frame);

        // 180 and -180 are the same direction, so the sign is dropped before comparing.
        Assert.Equal(expectedYaw, MathF.Abs(scene.Camera.Yaw), 0.5f);
    }

    [Fact]
    public void Indoors_with_a_doorway_behind_her_the_camera_stays_under_the_roof()
    {
        using var scene = new WalkingScene();
        // The roof ends at z = -2, level with the inner face of the door wall. The opening is 2
        // wide and centred behind her, so a look straight back finds no wall; the camera must
        // still stay inside.
        scene.Solid("Ceiling", new Vector3(0, 3.1f, 5f), new Vector3(10, 0.2f, 14));
        scene.Solid("Wall left of the door", new Vector3(-3f, 1.5f, -2.1f), new Vector3(4, 3, 0.2f));
        scene.Solid("Wall right of the door", new Vector3(3f, 1.5f, -2.1f), new Vector3(4, 3, 0.2f));
        scene.Solid("Lintel", new Vector3(0, 2.8f, -2.1f), new Vector3(2, 0.4f, 0.2f));

        scene.Step(1.0);

        Assert.True(scene.Camera.Owner.Position.Z > -2f, $"the camera stands outside at {scene.Camera.Owner.Position}");
    }

    private static MeshRenderer Body(WalkingScene scene) =>
        scene.Player.CreateChild("Body").Add(new MeshRenderer { Mesh = MeshShapes.Capsule(0.3f, 1.7f) });

    [Fact]
    public void The_camera_looks_at_her_from_behind_along_its_heading()
    {
        using var scene = new WalkingScene();
        // Yaw 90 looks along +X, so a camera behind her has a negative X offset and a forward X
        // close to 1.
        scene.Camera.Yaw = 90f;
        scene.Step(0.1);

        var offset = scene.Camera.Owner.Position - scene.Player.Position;
        Assert.True(offset.X < -3f, $"offset {offset}");
        Assert.True(offset.Y > 1.5f);
        Assert.Equal(1f, scene.Camera.Owner.Forward.X, 0.1f);
    }
}
