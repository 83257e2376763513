/*
 * Builds a small driving world for the vehicle tests and advances it in fixed frames of a sixtieth
 * of a second. The constructor registers and opens a scene whose callback creates the car and
 * fills the properties, then runs two frames before a test touches them. Tests set input through
 * Keys, move time on with Step or Hold, and must dispose the scene to dispose its world.
 */
using System.Numerics;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Physics;
using NineMonths.Game.VehicleController;

namespace NineMonths.Game.Tests.VehicleController;

/// <summary>A long flat street with the player's car on it facing +Z, stepped by hand.</summary>
internal sealed class DrivingScene : IDisposable
{
    public const double Frame = 1.0 / 60;

    public DrivingScene()
    {
        World = new World();
        World.Scenes.Registry.Register("Drive", scene =>
        {
            var ground = scene.CreateObject("Ground");
            // The slab is 1 m thick, so a centre at -0.5 puts its top at y = 0.
            ground.LocalPosition = new Vector3(0, -0.5f, 0);
            ground.Add<BoxCollider>().Size = new Vector3(400, 1, 400);
            CarObject = scene.CreateObject("Car");
            var body = CarObject.Add<CapsuleCollider>();
            // Lying along Z, the capsule reaches 1.9 m ahead of the car's origin; its centre
            // height equals its radius, so it just touches the ground.
            body.Axis = CapsuleAxis.Z;
            body.Radius = 0.8f;
            body.Height = 3.8f;
            body.Center = new Vector3(0, 0.8f, 0);
            Body = CarObject.Add<PhysicsBody>();
            Body.UseGravity = false;
            CarObject.Add<CharacterMover>().StepHeight = 0.25f;
            Input = CarObject.Add<VehicleInput>();
            Car = CarObject.Add<ArcadeCar>();
            Engine = CarObject.Add<SoundSource>();
            Engine.Clip = new SoundClip("Hum", new float[4410]);
            Engine.Loops = true;
            Car.EngineSound = Engine;
        });
        World.Scenes.Open("Drive");
        World.StepFrames(2);
    }

    public World World { get; }

    public SceneObject CarObject { get; private set; } = null!;

    public PhysicsBody Body { get; private set; } = null!;

    public VehicleInput Input { get; private set; } = null!;

    public ArcadeCar Car { get; private set; } = null!;

    public SoundSource Engine { get; private set; } = null!;

    public InputSource Keys => World.GetSystem<InputState>().Scripted;

    public SteeringSettings Steering => World.GetSystem<SteeringSettings>();

    public void Wall(Vector3 center, Vector3 size)
    {
        var wall = World.CreateObject("Wall");
        wall.LocalPosition = center;
        wall.Add<BoxCollider>().Size = size;
    }

    /// <summary>
    /// The key is released after the last frame without another step, so the car sees the release
    /// only when the caller steps again.
    /// </summary>
    public void Hold(Key key, double seconds, Action? eachFrame = null)
    {
        Keys.SetKey(key, true);
        Step(seconds, eachFrame);
        Keys.SetKey(key, false);
    }

    public void Step(double seconds, Action? eachFrame = null)
    {
        // Rounding matters because the division can land just under a whole number, and the cast
        // alone would then drop a frame.
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++)
        {
            World.Step(Frame);
            // Runs after the frame, so the callback reads that frame's results.
            eachFrame?.Invoke();
        }
    }

    public void Dispose() => World.Dispose();
}
