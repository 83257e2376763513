/*
 * Measures the bare cost of running per-frame callbacks on 5000 objects whose components do almost
 * no work. The scene is built when it opens, 300 frames pass as a warm-up, and FrameCost.Measure
 * then averages 3000 more.
 */
using NineMonths.Benchmarks;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Benchmarks;

/// <summary>Steps a scene of many objects with trivial components and reports time and allocation per frame.</summary>
internal static class Program
{
    private const int ObjectCount = 5000;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 3000;

    private sealed class Spinner : Component
    {
        public float Angle;

        protected override void OnFrame() => Angle += (float)Time.DeltaSeconds;
    }

    private sealed class Follower : Component
    {
        public float Offset;

        /// <summary>
        /// Settles towards 2 (1, 1.5, 1.75 and so on), so the value stays bounded however many
        /// frames run.
        /// </summary>
        protected override void OnAfterFrame() => Offset = Offset * 0.5f + 1f;
    }

    private static void Main()
    {
        using var world = new World();
        world.Scenes.Registry.Register("Bench", scene =>
        {
            for (var i = 0; i < ObjectCount; i++)
            {
                var item = scene.CreateObject($"Item{i}");
                item.Add<Spinner>();
                // Even numbers get a second component, which makes 2500 followers and 7500
                // components in all.
                if (i % 2 == 0)
                {
                    item.Add<Follower>();
                }
            }
        });
        world.Scenes.Open("Bench");
        world.StepFrames(WarmUpFrames);

        var cost = FrameCost.Measure(world, MeasuredFrames);
        Console.WriteLine($"objects: {ObjectCount}, components: {ObjectCount + ObjectCount / 2}, frames: {MeasuredFrames}");
        cost.Print();
    }
}
