/*
 * Runs four measurements in turn: a physics step, paths across a generated town, paths in the
 * game's own town, and foam jets hitting fires. Each builds its own world and draws from a Random
 * with a fixed seed, so the inputs repeat from run to run. Scene content is made in callbacks that
 * run when the scene opens, so lists filled there are read only afterwards. Set-up and, in most
 * cases, some warm-up come before the clock starts.
 */
using System.Diagnostics;
using System.Numerics;
using NineMonths.Content.Town;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Particles;
using NineMonths.Engine.Physics;

namespace NineMonths.Engine.Benchmarks;

/// <summary>Times one physics step of 50 moving bodies among 2,000 fixed colliders, and path planning across the town.</summary>
internal static class Program
{
    private const int StaticColliders = 2000;
    private const int MovingBodies = 50;
    private const int MeasuredSteps = 2000;

    private const int Paths = 100;

    private static void Main()
    {
        MeasurePhysicsStep();
        MeasurePathPlanning();
        MeasurePathsInTheGameTown();
        MeasureParticles();
    }

    private static void MeasurePathsInTheGameTown()
    {
        using var world = new World();
        world.Scenes.Registry.Register("Town", scene => TownBuilder.Build(scene));
        world.Scenes.Open("Town");
        // The scene is already open, so this time covers the grid alone.
        var build = Stopwatch.StartNew();
        var grid = world.GetSystem<NavigationSystem>().Rebuild();
        build.Stop();
        var random = new Random(3);
        // ToArray draws the random points now. Left lazy, they would be drawn inside the timed
        // loop.
        var ends = Enumerable.Range(0, Paths).Select(_ => (From: RandomPoint(random), To: RandomPoint(random))).ToArray();
        var clock = Stopwatch.StartNew();
        var length = 0f;
        foreach (var (from, to) in ends)
        {
            // A missing path adds no length but still counts in the division by Paths, so it
            // lowers the printed average.
            length += grid.FindPath(from, to)?.Length ?? 0;
        }
        clock.Stop();
        Console.WriteLine($"the game's town: grid of {grid.Width} × {grid.Depth} cells built in {build.Elapsed.TotalMilliseconds:F0} ms; " +
            $"{Paths} paths between random places (average {length / Paths:F0} m): {clock.Elapsed.TotalMilliseconds / Paths:F2} ms each");
    }

    /// <summary>
    /// Gives a point at ground level with x and z between -120 and 120.
    /// </summary>
    private static Vector3 RandomPoint(Random random) => new(((float)random.NextDouble() - 0.5f) * 240, 0, ((float)random.NextDouble() - 0.5f) * 240);

    private static void MeasureParticles()
    {
        using var world = new World();
        var random = new Random(5);
        var emitters = new List<ParticleEmitter>();
        world.Scenes.Registry.Register("Kitchen", scene =>
        {
            TownScene.Build(scene, StaticColliders, random);
            for (var i = 0; i < 3; i++)
            {
                var nozzle = scene.CreateObject($"Nozzle{i}");
                nozzle.LocalPosition = new Vector3(i * 3, 1, 0);
                emitters.Add(ParticleLooks.Apply(nozzle.Add<ParticleEmitter>(), ParticleLook.ExtinguisherFoam));
                var fire = scene.CreateObject($"Fire{i}");
                fire.LocalPosition = new Vector3(i * 3, 0.5f, 3);
                emitters.Add(ParticleLooks.Apply(fire.Add<ParticleEmitter>(), ParticleLook.Fire));
                // Adds a collider of default size at the fire's position, which gives the foam
                // something to hit.
                fire.CreateChild("Flames").Add<BoxCollider>();
            }
        });
        world.Scenes.Open("Kitchen");
        // Three seconds let the emitters fill up, so the timed frames don't start with an empty
        // scene.
        world.StepFor(3);
        var clock = Stopwatch.StartNew();
        const int frames = 600;
        world.StepFrames(frames);
        clock.Stop();
        // The particles are counted after the timed frames, so the number is what is live at the
        // end and not an average.
        Console.WriteLine($"three foam jets hitting three fires ({emitters.Sum(e => e.ParticleCount)} live particles, foam colliding): " +
            $"{clock.Elapsed.TotalMilliseconds / frames:F3} ms a frame");
    }

    private static void MeasurePathPlanning()
    {
        using var world = new World();
        var random = new Random(11);
        world.Scenes.Registry.Register("Town", scene => TownScene.Build(scene, StaticColliders, random));
        world.Scenes.Open("Town");
        var navigation = world.GetSystem<NavigationSystem>();
        var build = Stopwatch.StartNew();
        var grid = navigation.Rebuild();
        build.Stop();
        // Starts lie at x = -112.5 and goals at x = 112.5, with only z random, so each pair is at
        // least 225 m apart and the search has to cross the town.
        var ends = Enumerable.Range(0, Paths).Select(_ => (
            From: new Vector3(-TownScene.Size * 0.45f, 0, TownScene.Coordinate(random)),
            To: new Vector3(TownScene.Size * 0.45f, 0, TownScene.Coordinate(random)))).ToArray();
        // An untimed search first, so that one-time costs don't fall on the first measured path.
        grid.FindPath(ends[0].From, ends[0].To);
        var clock = Stopwatch.StartNew();
        var length = 0f;
        var partial = 0;
        foreach (var (from, to) in ends)
        {
            var path = grid.FindPath(from, to);
            length += path?.Length ?? 0;
            // Only a path that exists and is partial counts here. A null result adds to neither
            // the length nor this number.
            partial += path is { IsPartial: true } ? 1 : 0;
        }
        clock.Stop();
        Console.WriteLine($"navigation grid of {grid.Width} × {grid.Depth} cells ({grid.Settings.CellSize} m) built in {build.Elapsed.TotalMilliseconds:F0} ms");
        Console.WriteLine($"{Paths} paths across the town (average {length / Paths:F0} m, {partial} partial): " +
            $"{clock.Elapsed.TotalMilliseconds:F1} ms in all, {clock.Elapsed.TotalMilliseconds / Paths:F2} ms each");
    }

    private static void MeasurePhysicsStep()
    {
        using var world = new World();
        var random = new Random(7);
        var movers = new List<CharacterMover>();
        world.Scenes.Registry.Register("Town", scene =>
        {
            TownScene.Build(scene, StaticColliders, random);
            for (var i = 0; i < MovingBodies; i++)
            {
                var walker = scene.CreateObject($"Walker{i}");
                walker.LocalPosition = new Vector3(TownScene.Coordinate(random), 0.01f, TownScene.Coordinate(random));
                var capsule = walker.Add<CapsuleCollider>();
                capsule.Radius = 0.3f;
                capsule.Height = 1.8f;
                capsule.Center = new Vector3(0, 0.9f, 0);
                walker.Add<PhysicsBody>().UseGravity = false;
                movers.Add(walker.Add<CharacterMover>());
            }
        });
        world.Scenes.Open("Town");
        var physics = world.GetSystem<PhysicsWorld>();
        // Each walker keeps one heading for the whole run. The values come from the same Random
        // after the town and the walkers' places, so adding a draw earlier changes the headings
        // too.
        var headings = movers.Select(_ => new Vector3((float)random.NextDouble() - 0.5f, 0, (float)random.NextDouble() - 0.5f)).ToArray();
        void StepAll()
        {
            for (var i = 0; i < movers.Count; i++)
            {
                // A heading component is at most 0.5, so a step moves at most 0.03 along each
                // axis. The small downward part pushes the walker towards the ground, so the mover
                // has a contact to resolve in each step.
                movers[i].Move((headings[i] * 3 / 50f) + new Vector3(0, -0.02f, 0));
            }
            // Steps the physics directly instead of the whole world, so other systems stay out of
            // the figure.
            physics.StepNow();
        }
        // 200 untimed steps let the walkers settle and the code get compiled.
        for (var i = 0; i < 200; i++)
        {
            StepAll();
        }
        // Collects what building the scene left behind, so it is less likely to cause a collection
        // during the timed steps.
        GC.Collect();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredSteps; i++)
        {
            StepAll();
        }
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // Each walker has one collider, so subtracting MovingBodies leaves the fixed ones. Bytes
        // are divided as whole numbers, so a total under 2000 prints as 0.
        Console.WriteLine($"physics step, {MovingBodies} moving bodies (each moved by collide-and-slide) among {physics.ColliderCount - MovingBodies} fixed colliders: " +
            $"{clock.Elapsed.TotalMilliseconds / MeasuredSteps:F3} ms, {allocated / MeasuredSteps} bytes allocated");
    }
}
