/*
 * Runs two separate measurements, each in a world of its own. The first times only the creation of
 * each look in the cast, inside the scene's build callback. The second builds 40 walkers, lets
 * them settle for 60 frames, then times 600 more and counts the bytes allocated on this thread.
 */
using System.Diagnostics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Engine.Core;

namespace NineMonths.Characters.Benchmarks;

/// <summary>Builds the whole cast, then steps a crowd of walkers, half of them carrying with both hands, and reports the time and bytes allocated per frame.</summary>
internal static class Program
{
    private const int Crowd = 40;
    private const int Frames = 600;

    private static void Main()
    {
        MeasureBuilds();
        MeasureFrames();
    }

    private static void MeasureBuilds()
    {
        using var world = new World();
        var looks = Cast.Everyone.ToArray();
        var watch = new Stopwatch();
        // Opening the scene runs this callback. The watch starts and stops inside it, which keeps
        // the cost of the world and of scene opening out of the average.
        world.Scenes.Registry.Register("Cast", scene =>
        {
            watch.Start();
            foreach (var look in looks)
            {
                CharacterFactory.Create(scene, look);
            }
            watch.Stop();
        });
        world.Scenes.Open("Cast");
        Console.WriteLine($"build: {watch.Elapsed.TotalMilliseconds / looks.Length:F1} ms a character over the {looks.Length} of the cast (meshes, body and face textures)");
    }

    private static void MeasureFrames()
    {
        using var world = new World();
        world.Scenes.Registry.Register("Crowd", scene =>
        {
            for (var i = 0; i < Crowd; i++)
            {
                var character = CharacterFactory.Create(scene, Cast.Walkers[i % Cast.Walkers.Count]);
                // Stands the crowd in rows of eight, one unit apart: character 13 lands at x 5, z
                // 1.
                character.Root.LocalPosition = new System.Numerics.Vector3(i % 8, 0, i / 8);
                // Even numbers carry, which makes 20 of the 40 and matches the Crowd / 2 in the
                // report as long as Crowd is even.
                var carrying = i % 2 == 0;
                character.Player.Graph = carrying ? CharacterGraphs.CarryingBoth() : CharacterGraphs.OnFoot();
                character.Player.Set("Speed", CharacterGraphs.WalkSpeed);
                if (carrying)
                {
                    HoldPoser.BothHands(character);
                }
            }
        });
        world.Scenes.Open("Crowd");
        world.StepFrames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        world.StepFrames(Frames);
        watch.Stop();
        // The division by Frames below is in whole numbers, so a total under 600 bytes prints as
        // 0.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Console.WriteLine($"frame: {watch.Elapsed.TotalMilliseconds / Frames:F3} ms and {bytes / Frames:N0} bytes for {Crowd} walking characters, {Crowd / 2} of them holding with both hands");
    }
}
