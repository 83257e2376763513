/*
 * Runs four console measurements one after another: painting a map, walking, driving, and a
 * minimap that follows a moving target. Walking and driving share Measure, which builds the same
 * town from a fixed seed and differs only in the mover it adds. The frame timings go through
 * TimeFrames, which steps the world by 1/60 s and averages time and allocation. Each world is made
 * for one measurement and disposed after it, so nothing carries over except code that has already
 * been compiled.
 */
using System.Diagnostics;
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Physics;
using NineMonths.Engine.UI;
using NineMonths.Game.Minimap;
using NineMonths.Game.ThirdPersonController;
using NineMonths.Game.VehicleController;

namespace NineMonths.Controls.Benchmarks;

/// <summary>Times a frame of walking with the follow camera and of driving with the chase camera among 2,000 fixed boxes, and the minimap.</summary>
internal static class Program
{
    private const int Boxes = 2000;
    private const int Frames = 3000;

    private static void Main()
    {
        MeasureMapPainting();
        Measure("walking, follow camera", walking: true);
        Measure("driving, chase camera", walking: false);
        MeasureMinimap();
    }

    /// <summary>
    /// Paints the same layout twice, because the first call also pays for one-time work such as
    /// compiling the code. The two times are printed side by side.
    /// </summary>
    private static void MeasureMapPainting()
    {
        var layout = TownMap(new Random(3));
        var clock = Stopwatch.StartNew();
        var texture = MapPainter.Paint(layout);
        var first = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        MapPainter.Paint(layout);
        Console.WriteLine($"painting a 252 m map of {layout.Areas.Count} areas into {texture.Width}x{texture.Height}: {first:F1} ms the first time, {clock.Elapsed.TotalMilliseconds:F1} ms again");
    }

    private static void Measure(string label, bool walking)
    {
        using var world = new World();
        // A new Random(7) for each call gives the walker and the car the same boxes, which keeps
        // their figures comparable.
        world.Scenes.Registry.Register("Town", scene => Town(scene.World, new Random(7)));
        world.Scenes.Open("Town");
        var mover = walking ? Walker(world) : Car(world);
        var input = world.GetSystem<InputState>().Scripted;
        // The stick is set once and stays pushed for the whole run, so the action passed to
        // TimeFrames has nothing to do.
        input.LeftStick = new Vector2(0.4f, 1);
        // One untimed second gets start-up work out of the way before the measurement.
        world.StepFor(1);
        // The figure spans whole World.Step calls, so controller and camera work is counted along
        // with the physics.
        var physicsOnly = TimeFrames(world, Frames, () => { });
        Console.WriteLine($"{label}: {physicsOnly.Milliseconds:F3} ms a frame, {physicsOnly.Bytes} bytes allocated a frame (moved {mover.Position.Length():F0} m from the centre)");
    }

    private static void MeasureMinimap()
    {
        using var world = new World();
        world.Scenes.Registry.Register("Map", _ => { });
        world.Scenes.Open("Map");
        var target = world.CreateObject("Player");
        var canvas = world.CreateObject("Canvas");
        canvas.Add<Canvas>();
        var corner = canvas.CreateChild("MiniMap");
        corner.Add<UiRect>().Size = new Vector2(340, 340);
        var minimap = corner.Add<Minimap>();
        minimap.Layout = TownMap(new Random(3));
        minimap.Target = target;
        for (var i = 0; i < 10; i++)
        {
            var marker = world.CreateObject($"Marker {i}");
            // Runs the markers from (-110, -80) to (97, 73), inside the map's bounds of 126 each
            // way.
            marker.Position = new Vector3((i * 23) - 110, 0, (i * 17) - 80);
            marker.Add<MinimapMarker>();
        }
        world.StepFrames(2);
        var angle = 0f;
        var result = TimeFrames(world, Frames, () =>
        {
            // Turns 0.01 radians a frame on a circle of radius 80, so 3000 frames make nearly five
            // rounds. Position and rotation both change each frame, so the minimap never gets a
            // resting target.
            angle += 0.01f;
            target.Position = new Vector3(MathF.Sin(angle) * 80, 0, MathF.Cos(angle) * 80);
            target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
        });
        // Draw lists are timed apart from the frames. The world isn't stepped in between, so the
        // 300 builds work on the same state.
        var drawing = Stopwatch.StartNew();
        for (var i = 0; i < 300; i++)
        {
            world.GetSystem<InterfaceSystem>().BuildDrawList();
        }
        drawing.Stop();
        Console.WriteLine($"minimap with 10 markers following a moving target: {result.Milliseconds:F3} ms a frame, {result.Bytes} bytes allocated a frame; its draw list {drawing.Elapsed.TotalMilliseconds / 300:F3} ms");
    }

    /// <summary>
    /// Averages the cost over the frames. The eachFrame action runs inside the timed loop, so its
    /// own work is included, and it runs before the step so that the step sees its changes. Bytes
    /// are divided as whole numbers, which drops any fraction, and frames must not be zero.
    /// </summary>
    private static (double Milliseconds, long Bytes) TimeFrames(World world, int frames, Action eachFrame)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            eachFrame();
            world.Step(1.0 / 60);
        }
        clock.Stop();
        return (clock.Elapsed.TotalMilliseconds / frames, (GC.GetAllocatedBytesForCurrentThread() - bytes) / frames);
    }

    private static SceneObject Walker(World world)
    {
        var woman = world.CreateObject("Woman");
        woman.Tag = "Player";
        woman.Position = new Vector3(0, 0.1f, 0);
        var capsule = woman.Add<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.7f;
        // Half the height, which puts the foot of the capsule at the object's origin.
        capsule.Center = new Vector3(0, 0.85f, 0);
        woman.Add<PhysicsBody>().UseGravity = false;
        woman.Add<CharacterMover>();
        woman.Add<ThirdPersonInput>();
        var walker = woman.Add<ThirdPersonCharacter>();
        var camera = world.CreateObject("Camera").Add<ThirdPersonCamera>();
        camera.Target = woman;
        walker.Camera = camera;
        return woman;
    }

    private static SceneObject Car(World world)
    {
        var car = world.CreateObject("Car");
        car.Position = new Vector3(0, 0.1f, 0);
        var box = car.Add<BoxCollider>();
        box.Size = new Vector3(1.7f, 1.3f, 3.8f);
        box.Center = new Vector3(0, 0.65f, 0);
        car.Add<PhysicsBody>().UseGravity = false;
        car.Add<CharacterMover>().StepHeight = 0.25f;
        car.Add<VehicleInput>();
        car.Add<ArcadeCar>();
        world.CreateObject("Camera").Add<ChaseCamera>().Target = car;
        return car;
    }

    // A ground, and boxes of furniture, kerbs and buildings scattered over 250 m, leaving the middle free to start in.
    private static void Town(World world, Random random)
    {
        // One unit thick and centred at -0.5, so its top lies at y = 0, where the boxes stand.
        Solid(world, new Vector3(0, -0.5f, 0), new Vector3(300, 1, 300));
        for (var i = 0; i < Boxes; i++)
        {
            var at = new Vector3(random.NextSingle() * 250 - 125, 0, random.NextSingle() * 250 - 125);
            // Skipped boxes aren't replaced, so the town can hold fewer than 2,000. Six metres is
            // enough even for the 8 by 8 buildings, whose corners reach 5.66 from their centre, so
            // none covers the starting point.
            if (at.Length() < 6)
            {
                continue;
            }
            // Each tenth box is a building. The others are 0.4 to 1.4 wide and 0.1 to 1.1 high, so
            // some are low and others block the way.
            var size = i % 10 == 0 ? new Vector3(8, 6, 8) : new Vector3(0.4f + random.NextSingle(), 0.1f + random.NextSingle(), 0.4f + random.NextSingle());
            Solid(world, at + new Vector3(0, size.Y / 2, 0), size);
        }
    }

    private static void Solid(World world, Vector3 centre, Vector3 size)
    {
        var box = world.CreateObject("Box");
        box.LocalPosition = centre;
        box.Add<BoxCollider>().Size = size;
    }

    private static MapLayout TownMap(Random random)
    {
        var layout = new MapLayout(-126, -126, 126, 126).Add(MapAreaKind.Pavement, -96, -96, 96, 96);
        // Each value adds one road along z and one along x, 7 wide. The ends at 93.5 are 90 + 3.5,
        // so the outer roads meet in full corners.
        foreach (var line in new[] { -90f, -30f, 30f, 90f })
        {
            layout.Add(MapAreaKind.Road, line - 3.5f, -93.5f, line + 3.5f, 93.5f).Add(MapAreaKind.Road, -93.5f, line - 3.5f, 93.5f, line + 3.5f);
        }
        layout.Add(MapAreaKind.Park, -24, -84, 24, -36).Add(MapAreaKind.Water, [new(-2, -76), new(16, -76), new(16, -64), new(4, -62)]);
        for (var i = 0; i < 40; i++)
        {
            // The near corner lies within 100 of the centre and a side is at most 18, so a
            // building reaches 118 at the furthest and stays inside the layout.
            var x = random.NextSingle() * 200 - 100;
            var z = random.NextSingle() * 200 - 100;
            layout.Add(MapAreaKind.Building, x, z, x + 8 + (random.NextSingle() * 10), z + 8 + (random.NextSingle() * 10));
        }
        return layout;
    }
}
