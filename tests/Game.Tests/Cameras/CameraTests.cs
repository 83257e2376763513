/*
 * Tests the intro camera, the angle helpers, the orbiting and dragged cameras and the arrow that
 * hops along a demo path. Except for the pure angle checks, the tests start a GameplayFixture,
 * hang objects under its first level and advance the world by single frames of 1/60 second or by
 * longer runs. Input is scripted through InputState, so a key or drag takes effect on the next
 * step. Components that need their fields filled in first are added to an inactive holder, which
 * is activated last.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Game.Cameras;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Cameras;

public class CameraTests
{
    [Fact]
    public void IntroGlidesToTheGlideShotsThenHoldsCutsWithTheBlackOutAndStartsPlay()
    {
        // Covers the whole intro: a glide to shot 1, a hold of about 7 seconds, a cut to shot 3
        // with the black-out, and another hold of about 7 seconds before the intro is marked as
        // seen.
        using var game = GameplayFixture.Start();
        var root = game.Manager.LevelObjects[0];
        var shots = Enumerable.Range(0, 4).Select(i =>
        {
            var shot = root.CreateChild($"Shot{i}");
            shot.Position = new Vector3(i * 20, 10, 0);
            return shot;
        }).ToArray();
        var blackOut = root.CreateChild("BlackOut");
        blackOut.IsActive = false;
        var holder = root.CreateChild("IntroCamera");
        // Kept inactive until the shots, flags and black-out are assigned, so the component does
        // not start on empty fields.
        holder.IsActive = false;
        var intro = holder.Add<CamMovement>();
        intro.CamPosition = shots;
        intro.animatedCam = [true, true, false, false];
        intro.BlackOut = blackOut;
        holder.Position = shots[0].Position;
        holder.IsActive = true;

        game.Run(1);
        Assert.Equal(1, intro.index);
        var frames = 0;
        // The cap of 30 simulated seconds keeps a glide that never arrives from hanging the test;
        // the distance check below then fails instead.
        while (intro.index < 2 && frames++ < 60 * 30)
        {
            game.World.Step(1.0 / 60);
        }
        Assert.True(Vector3.Distance(holder.Position, shots[1].Position) <= Glide.ArrivedDistance);
        Assert.True(frames > 60 * 8, "the glide took its time");
        game.World.Step(1.0 / 60);
        Assert.True(intro.SlowMoAnimation);

        // At 6.8 seconds the camera still holds at shot 1, and by 7.2 it has cut, which brackets
        // the length of the hold. The index is then 3 and the position exactly that of shot 3,
        // since a cut does not glide.
        game.Run(6.8);
        Assert.True(Vector3.Distance(holder.Position, shots[1].Position) <= Glide.ArrivedDistance);
        Assert.False(blackOut.IsActive);
        game.Run(0.4);
        Assert.Equal(3, intro.index);
        Assert.Equal(shots[3].Position, holder.Position);
        Assert.True(blackOut.IsActive);
        Assert.False(game.World.Store.HasKey(CamMovement.SeenKey));

        // The second bracket: about 13.7 seconds after the arrival the seen key is still missing,
        // and at about 14.3 it is stored.
        game.Run(6.5);
        Assert.False(game.World.Store.HasKey(CamMovement.SeenKey));
        // Stopped just before the end, so a running timer afterwards can only come from the intro
        // finishing.
        game.Timer.PauseTimer();
        game.Run(0.6);
        Assert.Equal(1, game.World.Store.GetInt(CamMovement.SeenKey));
        Assert.True(game.Timer.isRunning, "the intro's end started play, and with it the timer");
    }

    /// <summary>
    /// From 350 to 10 the short way is +20 degrees, so halfway is 360, which counts as 0; a plain
    /// average would give 180. Wrapping the difference makes 0 and 360 equal.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 0f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(90f, 180f, 1f, 180f)]
    public void AnglesInterpolateTheShorterWayRound(float from, float to, float t, float expected)
    {
        var result = CameraMath.Wrap180(CameraMath.LerpAngle(from, to, t) - expected);
        Assert.Equal(0f, result, 0.01f);
    }

    /// <summary>
    /// Whole turns are removed before limiting: -400 becomes -40 and stays, while -100 is already
    /// within a turn and stops at -80.
    /// </summary>
    [Theory]
    [InlineData(-400f, -40f)]
    [InlineData(-100f, -80f)]
    [InlineData(400f, 40f)]
    [InlineData(95f, 80f)]
    [InlineData(30f, 30f)]
    public void PitchIsBroughtWithinATurnAndLimited(float pitch, float expected) =>
        Assert.Equal(expected, CameraOrbit.ClampAngle(pitch, -80, 80));

    /// <summary>
    /// The target faces 10 degrees and the camera 350, only 20 apart across north, so a turn the
    /// wrong way is easy to detect. The short run lets the orbit take up its starting angles. The
    /// caller owns the returned game and must dispose it.
    /// </summary>
    private static (GameplayFixture Game, CameraOrbit Orbit, SceneObject Target) Orbit()
    {
        var game = GameplayFixture.Start();
        var root = game.Manager.LevelObjects[0];
        var target = root.CreateChild("Target");
        target.Rotation = CameraMath.FromEuler(0, 10);
        var view = root.CreateChild("OrbitCamera");
        view.Rotation = CameraMath.FromEuler(20, 350);
        var orbit = view.Add<CameraOrbit>();
        orbit.target = target;
        game.Run(0.05);
        return (game, orbit, target);
    }

    [Fact]
    public void TheOrbitSwingsBehindAMovingTargetThroughNorthNotRoundTheBack()
    {
        var (game, orbit, _) = Orbit();
        using (game)
        {
            // Holding W is what makes the orbit swing round behind the target.
            game.World.GetSystem<InputState>().Scripted.SetKey(Key.W, true);
            var yaws = new List<float>();
            for (var i = 0; i < 60; i++)
            {
                game.World.Step(1.0 / 60);
                yaws.Add(CameraMath.YawOf(orbit.Owner.Rotation));
            }
            // A swing the long way would pass through 180, outside the narrow band from 345 over
            // north to 11. After 60 frames the yaw must be no more than 3 degrees short of 10 and
            // barely past it.
            Assert.All(yaws, yaw => Assert.True(yaw >= 345f || yaw <= 11f, $"yaw {yaw} went the long way"));
            Assert.InRange(CameraMath.Wrap180(yaws[^1] - 10f), -3f, 0.5f);
        }
    }

    [Fact]
    public void TheOrbitFollowsItsTargetAtItsDistanceAndHeight()
    {
        var (game, orbit, target) = Orbit();
        using (game)
        {
            target.Position = new Vector3(5, 0, 5);
            game.Run(0.1);
            // The distance is measured from a point targetHeight above the target's origin, not
            // from the origin itself.
            var lookPoint = target.Position + new Vector3(0, orbit.targetHeight, 0);
            Assert.Equal(orbit.currentDistance, Vector3.Distance(orbit.Owner.Position, lookPoint), 0.01f);
            Assert.Equal(20f, CameraMath.PitchOf(orbit.Owner.Rotation), 0.1f);
        }
    }

    [Fact]
    public void DraggingPitchStopsAtSixtyDegreesEitherWay()
    {
        using var game = GameplayFixture.Start();
        var look = game.Manager.LevelObjects[0].CreateChild("Look").Add<MouseLook2>();
        var input = game.World.GetSystem<InputState>();
        game.Run(0.05);
        input.Scripted.SetButton(PointerButton.Left, true);
        foreach (var (drag, limit) in new[] { (50f, 60f), (-50f, -60f) })
        {
            // Returns the pointer to the origin and steps once, so that the next drag is measured
            // from there and not from the end of the previous one.
            input.Scripted.Pointer = Vector2.Zero;
            game.World.Step(1.0 / 60);
            for (var i = 0; i < 10; i++)
            {
                // Moves 500 units a frame, far more in total than the limit allows. A falling
                // pointer Y raises rotationY, and the object's pitch has the opposite sign: 60 in
                // rotationY is a pitch of -60.
                input.Scripted.Pointer = new Vector2(0, -(i + 1) * drag * 10);
                game.World.Step(1.0 / 60);
            }
            Assert.Equal(limit, look.rotationY);
            Assert.Equal(-limit, CameraMath.PitchOf(look.Owner.LocalRotation), 0.1f);
        }
    }

    [Fact]
    public void TheGlowingArrowHopsAlongThePathAndStartsOver()
    {
        using var game = GameplayFixture.Start();
        var root = game.Manager.LevelObjects[0];
        var holder = root.CreateChild("Path");
        holder.IsActive = false;
        var arrows = Enumerable.Range(0, 3).Select(i =>
        {
            var arrow = holder.CreateChild($"Arrow{i}");
            arrow.Position = new Vector3(i, 0, 0);
            return arrow;
        }).ToArray();
        var glow = holder.CreateChild("Glow");
        var demo = holder.Add<DemoPathShowing>();
        demo.GlowingArrow = glow;
        demo.PathArrows = arrows;
        holder.IsActive = true;

        var seen = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            game.World.Step(1.0 / 60);
            seen.Add(glow.Position.X);
            // Together with the single step above this makes 0.2 seconds a round, the time of one
            // hop. Three arrows at X 0, 1 and 2 therefore give 0, 1, 2 and then 0 again.
            game.Run(0.2 - (1.0 / 60));
        }
        Assert.Equal([0f, 1f, 2f, 0f, 1f], seen);
        Assert.Equal(DemoPathShowing.Lift, glow.Position.Y, 0.0001f);
    }
}
