/*
 * Checks how the arcade car drives: speed limits, braking, contact with walls, kerbs and posts,
 * steering, wheels, and the parked state. Each test makes its own DrivingScene, with the car
 * starting at the origin facing +Z, adds any obstacles as boxes and holds keys for a set time.
 * Limits that must hold throughout a run are sampled by a callback after each frame, because a
 * check at the end would miss a brief overshoot. Expected distances follow from the capsule and
 * box sizes, so changing the car's shape in DrivingScene changes the numbers here.
 */
using System.Numerics;
using NineMonths.Engine.Input;

namespace NineMonths.Game.Tests.VehicleController;

public class DrivingTests
{
    [Fact]
    public void Full_gas_reaches_the_top_speed_and_never_passes_it()
    {
        using var scene = new DrivingScene();
        var fastest = 0f;
        var start = scene.CarObject.Position;

        // Height is dropped so that only speed over the ground counts, and the highest value of
        // the run is kept.
        scene.Hold(Key.W, 8.0, () => fastest = Math.Max(fastest, (scene.Car.Velocity with { Y = 0 }).Length()));

        Assert.Equal(scene.Car.TopSpeed, scene.Car.Speed, 0.01f);
        Assert.True(fastest <= scene.Car.TopSpeed + 0.01f, $"went {fastest} m/s");
        Assert.True(scene.CarObject.Position.Z - start.Z > 70f);
        Assert.Equal(0f, scene.CarObject.Position.X, 0.01f);
    }

    [Fact]
    public void Braking_stops_the_car_and_holding_on_reverses_to_the_reverse_limit()
    {
        using var scene = new DrivingScene();
        scene.Hold(Key.W, 3.0);
        var wasGoing = scene.Car.Speed;

        scene.Hold(Key.S, 0.5);
        // Losing 5 m/s in half a second means slowing by more than 10 m/s² on average.
        Assert.True(scene.Car.Speed < wasGoing - 5f, "the brake bites harder than the engine pulls");

        // The same pedal brakes and then reverses; no frame runs between the two holds, so the car
        // meets them as one long press. Speed is signed, hence the negative limit.
        scene.Hold(Key.S, 6.0);
        Assert.Equal(-scene.Car.TopReverseSpeed, scene.Car.Speed, 0.01f);

        // With no pedal held the car must roll to rest by itself.
        scene.Step(4.0);
        Assert.Equal(0f, scene.Car.Speed, 0.01f);
    }

    [Fact]
    public void A_wall_stops_the_car_at_top_speed_without_letting_it_through()
    {
        using var scene = new DrivingScene();
        scene.Wall(new Vector3(0, 1.5f, 60f), new Vector3(20, 3, 0.3f));
        var furthest = 0f;

        scene.Hold(Key.W, 10.0, () => furthest = Math.Max(furthest, scene.CarObject.Position.Z));

        // The wall's near face is at 60 - 0.15 = 59.85, and the nose is 1.9 m ahead of the origin,
        // so the origin may reach 57.95, plus a centimetre of tolerance.
        Assert.True(furthest <= 60f - 0.15f - 1.9f + 0.01f, $"the car's nose went to {furthest + 1.9f}");
        Assert.True(furthest > 57f, "the car should drive right up to the wall");
        Assert.Equal(0f, scene.Car.Speed, 0.1f);
    }

    [Fact]
    public void A_glancing_wall_slides_the_car_along_it()
    {
        using var scene = new DrivingScene();
        // A positive turn about Y swings the nose from +Z toward +X, where the wall stands.
        scene.CarObject.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 20f * MathF.PI / 180f);
        scene.Wall(new Vector3(6f, 1.5f, 50f), new Vector3(0.3f, 3, 100f));

        scene.Hold(Key.W, 6.0);

        // This bounds the car's origin, not its side: the near face is at x = 5.85.
        Assert.True(scene.CarObject.Position.X < 6f - 0.15f, "the car went into the wall");
        Assert.True(scene.CarObject.Position.Z > 35f, $"the car stuck at z={scene.CarObject.Position.Z}");
        Assert.True(scene.Car.Speed > 3f);
    }

    [Theory]
    [InlineData(10f, Key.W)]
    [InlineData(25f, Key.W)]
    [InlineData(45f, Key.W)]
    [InlineData(60f, Key.W)]
    [InlineData(15f, Key.S)]
    [InlineData(40f, Key.S)]
    public void Held_gas_carries_the_car_on_along_a_wall_it_meets_at_a_slant(float degrees, Key pedal)
    {
        using var scene = new DrivingScene();
        var reverse = pedal == Key.S;
        // The car runs (nose first, or tail first in reverse) toward a wall along z at x = 4, meeting it at the angle.
        var nose = reverse ? -degrees : degrees;
        // In reverse the nose turns away from the wall, which points the tail at +X and -Z, so
        // both directions meet the wall at the same slant.
        scene.CarObject.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, nose * MathF.PI / 180f);
        scene.Wall(new Vector3(4.15f, 1.5f, 0f), new Vector3(0.3f, 3, 400f));
        var way = reverse ? -1f : 1f;

        // The first four seconds cover the approach and the meeting with the wall; progress is
        // measured only in the two seconds after that.
        scene.Hold(pedal, 4.0);
        // Reversing runs toward -Z, so multiplying by the direction makes progress positive either
        // way.
        var before = scene.CarObject.Position.Z * way;
        var deepest = 0f;
        scene.Hold(pedal, 2.0, () => deepest = Math.Max(deepest, scene.CarObject.Position.X));

        var progress = (scene.CarObject.Position.Z * way) - before;
        // The car must keep 60 percent of a reference speed for two seconds: going forward that is
        // 6 * 2 * 0.6 = 7.2 m, and in reverse the reference is the top reverse speed.
        var least = (reverse ? scene.Car.TopReverseSpeed : 6f) * 2f * 0.6f;
        Assert.True(progress > least, $"{progress:0.0} m along the wall in 2 s");
        Assert.True(deepest < 4f, $"the car went into the wall to x={deepest}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(50f)]
    public void The_car_climbs_a_kerb_it_meets_at_any_angle_and_drives_on(float degrees)
    {
        using var scene = new DrivingScene();
        scene.CarObject.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        // The slab spans z = 6 to 206 and its top is at 0.15, below the mover's step height of
        // 0.25, so it should be climbed and not treated as a wall.
        scene.Wall(new Vector3(0, 0.075f, 106f), new Vector3(400, 0.15f, 200f));

        scene.Hold(Key.W, 5.0);

        var forward = scene.CarObject.Forward with { Y = 0 };
        Assert.True(scene.CarObject.Position.Z > 12f, $"the car stopped at {scene.CarObject.Position}");
        Assert.Equal(0.15f, scene.CarObject.Position.Y, 0.03f);
        Assert.True(scene.Car.Speed > 5f, $"speed {scene.Car.Speed}");
        // The level part of a unit vector stays above 0.99 only while the car is pitched by less
        // than about 8 degrees.
        Assert.True(forward.Length() > 0.99f);
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(-0.7f)]
    public void A_post_off_the_middle_of_the_bonnet_turns_the_car_aside_instead_of_stopping_it(float offset)
    {
        using var scene = new DrivingScene();
        // Both offsets lie inside the capsule's 0.8 m radius, so the car does hit the post, but
        // off its centre line.
        scene.Wall(new Vector3(offset, 1.5f, 20f), new Vector3(0.2f, 3f, 0.2f));

        scene.Hold(Key.W, 6.0);

        Assert.True(scene.CarObject.Position.Z > 30f, $"the car stuck at {scene.CarObject.Position}");
    }

    [Fact]
    public void Steering_eases_as_the_speed_rises()
    {
        using var scene = new DrivingScene();
        // D stays down for the whole test, since Hold releases only the key it was given.
        scene.Keys.SetKey(Key.D, true);
        scene.Hold(Key.W, 0.3);
        var atCrawl = scene.Car.SteerAngle;

        scene.Hold(Key.W, 8.0);
        var atSpeed = scene.Car.SteerAngle;

        Assert.True(atCrawl > 25f, $"{atCrawl}");
        // At full speed the steering angle must have narrowed to the car's own limit, well settled
        // after eight seconds.
        Assert.Equal(scene.Car.TopSpeedSteerAngle, atSpeed, 0.5f);
        Assert.True(scene.CarObject.Forward.X != 0, "the car turned");
    }

    [Fact]
    public void The_car_carries_the_player_tag_and_its_engine_sound_only_while_driven()
    {
        using var scene = new DrivingScene();
        Assert.Equal("Player", scene.CarObject.Tag);
        Assert.True(scene.Engine.IsPlaying);

        // A kinematic body is how a parked car is marked; the tag and the engine sound must follow
        // it, and gas must not move the car at all.
        scene.Body.IsKinematic = true;
        var parkedAt = scene.CarObject.Position;
        scene.Hold(Key.W, 1.0);

        Assert.Equal("PlayerCar", scene.CarObject.Tag);
        Assert.False(scene.Engine.IsPlaying);
        Assert.Equal(parkedAt, scene.CarObject.Position);

        scene.Body.IsKinematic = false;
        // One frame is enough for the car to notice that it is free again.
        scene.World.Step(DrivingScene.Frame);
        Assert.Equal("Player", scene.CarObject.Tag);
        Assert.True(scene.Engine.IsPlaying);
    }

    [Fact]
    public void The_wheels_roll_with_the_distance_and_the_front_ones_turn_with_the_steering()
    {
        using var scene = new DrivingScene();
        var front = scene.CarObject.CreateChild("Front wheel");
        var rear = scene.CarObject.CreateChild("Rear wheel");
        scene.Car.AddWheel(front, front: true);
        scene.Car.AddWheel(rear, front: false);
        scene.Keys.SetKey(Key.W, true);
        scene.Step(0.5);
        // Steering starts only for the last frame, so the path is still almost straight and z
        // alone gives the distance travelled.
        scene.Keys.SetKey(Key.D, true);
        scene.World.Step(DrivingScene.Frame);

        var travelled = MathF.Abs(scene.CarObject.Position.Z);
        // A rotation's W is the cosine of half its angle, so this recovers the roll from 0 up to a
        // full turn.
        var rearTurn = 2 * MathF.Acos(Math.Clamp(rear.LocalRotation.W, -1f, 1f));
        // Distance over radius is the roll in radians; the remainder after whole turns is compared
        // because the rotation cannot show how many were made.
        Assert.Equal(travelled / scene.Car.WheelRadius % MathF.Tau, rearTurn, 0.1f);
        // Rolling about X leaves the X axis where it was, so any Z in the turned axle comes from
        // steering; a right turn tips it toward -Z.
        Assert.True(Vector3.Transform(Vector3.UnitX, front.LocalRotation).Z < -0.03f, "the front axle turns for a right turn");
        Assert.Equal(0f, Vector3.Transform(Vector3.UnitX, rear.LocalRotation).Z, 0.001f);
    }

    [Fact]
    public void Switched_off_input_lets_the_car_roll_to_a_stop()
    {
        using var scene = new DrivingScene();
        scene.Keys.SetKey(Key.W, true);
        scene.Step(2.0);
        // W is still held, so the car can stop only if disabled input no longer passes the gas on.
        scene.Input.IsEnabled = false;

        scene.Step(8.0);

        Assert.Equal(0f, scene.Car.Speed);
    }
}
