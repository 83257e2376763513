using System.Numerics;
using NineMonths.Content.Audio;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Game.VehicleController;

namespace NineMonths.Content.Vehicles;

/// <summary>
/// The player's car: a small, friendly family hatchback built from a few soft blocks, with its box collider, a
/// frozen body (it drives once the game frees it), the driver's input, the arcade driving and the engine hum.
/// </summary>
public static class FamilyHatchback
{
    /// <summary>Overall length, front to back, in metres.</summary>
    public const float Length = 3.8f;

    /// <summary>Overall width in metres.</summary>
    public const float Width = 1.72f;

    /// <summary>The radius of the capsule the car collides as, in metres: a little under half its width.</summary>
    public const float BodyRadius = 0.8f;

    private static readonly Color Glass = Color.FromHex("#3A4656");
    private static readonly Color Tyre = Color.FromHex("#2E2B36");
    private static readonly Color Trim = Color.FromHex("#4A4658");

    /// <summary>Makes the car as a root object of <paramref name="scene"/>, facing +Z, parked (kinematic).</summary>
    public static ArcadeCar Create(Scene scene, string name, Color paint)
    {
        var car = scene.CreateObject(name);
        car.Tag = "PlayerCar";
        var wheels = AddLooks(car, paint);
        // A capsule lying along the car: its round nose glances off posts and its round sills ride up kerbs.
        var hull = car.Add<CapsuleCollider>();
        hull.Axis = CapsuleAxis.Z;
        hull.Radius = BodyRadius;
        hull.Height = Length;
        hull.Center = new Vector3(0, BodyRadius, 0);
        var physics = car.Add<PhysicsBody>();
        physics.UseGravity = false;
        physics.IsKinematic = true;
        car.Add<CharacterMover>().StepHeight = 0.25f;
        car.Add<VehicleInput>();
        var engine = car.Add<SoundSource>();
        engine.Clip = GameSounds.Get(GameSounds.CarEngine);
        engine.Loops = true;
        engine.IsSpatial = true;
        var hum = car.Add<EngineHum>();
        var driving = car.Add<ArcadeCar>();
        driving.EngineSound = engine;
        hum.TopSpeed = driving.TopSpeed;
        foreach (var (wheel, front) in wheels)
        {
            driving.AddWheel(wheel, front);
        }
        return driving;
    }

    /// <summary>The material of the car's painted body, which its colour dialog changes.</summary>
    public static Material PaintOf(ArcadeCar car) => car.Owner.FindChild("Looks")!.FindChild("Body")!.Get<MeshRenderer>()!.SharedMaterial!;

    /// <summary>
    /// Materials are made per call, so each car has its own paint, while blocks of one car share
    /// them. Neighbouring blocks overlap slightly to leave no gaps: the body spans heights 0.31 to
    /// 0.93 and the cabin starts at 0.92.
    /// </summary>
    private static List<(SceneObject Wheel, bool Front)> AddLooks(SceneObject car, Color paint)
    {
        var looks = car.CreateChild("Looks");
        var painted = new Material(name: "Car paint") { Color = paint };
        var glass = new Material(name: "Car glass") { Color = Glass };
        var trim = new Material(name: "Car trim") { Color = Trim };
        var body = Part(looks, "Body", MeshShapes.Box(new Vector3(Width, 0.62f, Length)), painted, new Vector3(0, 0.62f, 0));
        // The shadow is set on this block alone, standing for the whole car; its radius of 2.1 is
        // a little over half the length (1.9).
        body.CastsBlobShadow = true;
        body.BlobShadowRadius = 2.1f;
        body.BlobShadowGroundHeight = 0;
        Part(looks, "Bonnet", MeshShapes.Box(new Vector3(Width - 0.06f, 0.16f, 1.1f)), painted, new Vector3(0, 0.96f, 1.3f), tiltDegrees: -6);
        Part(looks, "Cabin", MeshShapes.Box(new Vector3(Width - 0.14f, 0.56f, 2.25f)), glass, new Vector3(0, 1.2f, -0.35f));
        Part(looks, "Roof", MeshShapes.Box(new Vector3(Width - 0.1f, 0.08f, 2.1f)), painted, new Vector3(0, 1.5f, -0.42f));
        // Being 0.02 wider than the cabin, the pillar shows 0.01 on each side and splits the glass
        // into front and rear side windows.
        Part(looks, "Pillar", MeshShapes.Box(new Vector3(Width - 0.12f, 0.5f, 0.12f)), painted, new Vector3(0, 1.2f, -0.45f));
        Part(looks, "Front bumper", MeshShapes.Box(new Vector3(Width + 0.04f, 0.18f, 0.14f)), trim, new Vector3(0, 0.42f, (Length / 2) + 0.02f));
        Part(looks, "Rear bumper", MeshShapes.Box(new Vector3(Width + 0.04f, 0.18f, 0.14f)), trim, new Vector3(0, 0.42f, -(Length / 2) - 0.02f));
        var lamp = new Material(name: "Headlamp") { Color = Color.White, EmissionColor = Color.FromHex("#FFF4D6") };
        var tail = new Material(name: "Tail lamp") { Color = Color.FromHex("#E0524A"), EmissionColor = Color.FromHex("#8A1F1A") };
        foreach (var x in new[] { -0.58f, 0.58f })
        {
            Part(looks, "Headlamp", MeshShapes.Box(new Vector3(0.34f, 0.14f, 0.05f)), lamp, new Vector3(x, 0.74f, (Length / 2) + 0.01f));
            Part(looks, "Tail lamp", MeshShapes.Box(new Vector3(0.3f, 0.14f, 0.05f)), tail, new Vector3(x, 0.8f, -(Length / 2) - 0.01f));
        }
        var tyre = new Material(name: "Tyre") { Color = Tyre };
        var wheel = MeshShapes.Cylinder(0.32f, 0.24f, 20);
        var hub = new Material(name: "Hub") { Color = Color.FromHex("#D9D4E0") };
        var wheels = new List<(SceneObject, bool)>();
        foreach (var (x, z) in new[] { (-0.78f, 1.2f), (0.78f, 1.2f), (-0.78f, -1.22f), (0.78f, -1.22f) })
        {
            var holder = looks.CreateChild("Wheel");
            holder.LocalPosition = new Vector3(x, 0.32f, z);
            var part = Part(holder, "Tyre", wheel, tyre, Vector3.Zero);
            // The quarter turn lays the cylinder's axis across the car. It is made on the tyre,
            // not the holder, so the holder handed to the driving code keeps an unrotated frame.
            part.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            // An off-centre hub cap shows the wheel turning.
            Part(holder, "Hub", MeshShapes.Box(new Vector3(0.26f, 0.1f, 0.1f)), hub, new Vector3(0, 0.12f, 0));
            // Since the car faces +Z, the sign of z tells the axles apart: 1.2 is front, -1.22 is
            // rear.
            wheels.Add((holder, z > 0));
        }
        return wheels;
    }

    /// <summary>
    /// Position and tilt are relative to the parent. The renderer is returned so that callers can
    /// adjust its shadow or reach the new object through Owner.
    /// </summary>
    private static MeshRenderer Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, float tiltDegrees = 0)
    {
        var holder = parent.CreateChild(name);
        holder.LocalPosition = position;
        if (tiltDegrees != 0)
        {
            holder.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tiltDegrees * MathF.PI / 180f);
        }
        var renderer = holder.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }
}
