/*
 * Plays walk-to lines against the physics, once on foot and once by car, and checks that the mover
 * ends near the named object. Each test starts from the flat ground of Street, adds a walker or a
 * car with its collider and controls, and places a target. Run then alternates the script runner
 * and the world until the script ends or its frames are spent. The tests never move the walker or
 * the car themselves.
 */
using System.Numerics;
using NineMonths.App.Scripting;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.ThirdPersonController;
using NineMonths.Game.VehicleController;

namespace NineMonths.App.Tests.Scripting;

public class WalkToStepTests
{
    [Fact]
    public void Walk_to_brings_her_round_a_wall_to_the_door()
    {
        using var world = Street();
        var woman = world.CreateObject("Woman");
        // The car test has no object with this tag, so there only the car can be moved.
        woman.Tag = "Player";
        var capsule = woman.Add<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.7f;
        // Half the height, which puts the feet at the object's own position; the car's box is
        // raised by half its 1.3 height in the same way.
        capsule.Center = new Vector3(0, 0.85f, 0);
        woman.Add<PhysicsBody>().UseGravity = false;
        woman.Add<CharacterMover>();
        woman.Add<ThirdPersonInput>();
        woman.Add<ThirdPersonCharacter>();
        // Spans x from -1.5 to 1.5 at z 4. The straight line to the door at (0.4, 9) crosses it
        // near x 0.18, so she has to go round.
        Solid(world, "Wall", new Vector3(0, 1, 4), new Vector3(3, 2, 0.3f));
        world.CreateObject("Room").CreateChild("Door").LocalPosition = new Vector3(0.4f, 0, 9);

        // 2400 frames, forty seconds of game time.
        var (code, failure) = Run(world, "walk-to Room/Door", 60 * 40);

        Assert.Null(failure);
        Assert.Equal(ExitCodes.Success, code);
        // Height is set to zero so that only the distance along the ground counts.
        Assert.True(Vector3.Distance(woman.Position with { Y = 0 }, new Vector3(0.4f, 0, 9)) <= 0.7f);
    }

    [Fact]
    public void Walk_to_drives_the_car_when_the_player_is_driving()
    {
        using var world = Street();
        var car = world.CreateObject("Car");
        var box = car.Add<BoxCollider>();
        box.Size = new Vector3(1.7f, 1.3f, 3.8f);
        box.Center = new Vector3(0, 0.65f, 0);
        car.Add<PhysicsBody>().UseGravity = false;
        car.Add<CharacterMover>().StepHeight = 0.25f;
        car.Add<VehicleInput>();
        car.Add<ArcadeCar>();
        // About 39 units away and well off to the side, so the car has to steer as well as drive.
        world.CreateObject("Gym").CreateChild("Bay").LocalPosition = new Vector3(25, 0, 30);

        var (code, failure) = Run(world, "walk-to Gym/Bay", 60 * 40);

        Assert.Null(failure);
        Assert.Equal(ExitCodes.Success, code);
        Assert.True(Vector3.Distance(car.Position with { Y = 0 }, new Vector3(25, 0, 30)) <= 3.1f);
    }

    private static World Street()
    {
        var world = new World();
        world.Scenes.Registry.Register("Street", _ => { });
        world.Scenes.Open("Street");
        // One unit thick and centred at -0.5, so its top lies at height 0, where the movers and
        // targets stand.
        Solid(world, "Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        world.StepFrames(1);
        return world;
    }

    private static void Solid(World world, string name, Vector3 centre, Vector3 size)
    {
        var solid = world.CreateObject(name);
        solid.LocalPosition = centre;
        solid.Add<BoxCollider>().Size = size;
    }

    private static (int Code, string? Failure) Run(World world, string text, int maxFrames)
    {
        var runner = new ScriptRunner(PlayScript.Parse(text, ScriptCommandRegistry.WithAllCommands()), new ScriptContext(world, new StringWriter(), capture: null));
        for (var frame = 0; frame < maxFrames && !runner.IsFinished; frame++)
        {
            runner.BeforeFrame();
            // The runner may finish in the call just above; the world is then left as it was at
            // that moment.
            if (!runner.IsFinished)
            {
                world.Step(1.0 / 60);
            }
        }
        var code = runner.Finish(new StringWriter());
        return (code, runner.Failure);
    }
}
