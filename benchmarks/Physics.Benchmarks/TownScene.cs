/*
 * Lays out a repeatable town of colliders for the physics, path and particle measurements. Build
 * adds the ground and then cycles through four kinds of prop, placed and turned by the caller's
 * Random. The same seed therefore gives the same town, and callers go on drawing from that Random
 * for their own objects.
 */
using System.Numerics;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Scenes;

namespace NineMonths.Engine.Benchmarks;

/// <summary>A town-sized test scene: a 250 m ground, a grid of houses, kerbs, lamps and benches, and walkers.</summary>
internal static class TownScene
{
    public const float Size = 250f;

    /// <summary>Fills the scene with <paramref name="staticCount"/> fixed colliders spread over the town.</summary>
    public static void Build(Scene scene, int staticCount, Random random)
    {
        var ground = scene.CreateObject("Ground");
        ground.LocalPosition = new Vector3(0, -0.5f, 0);
        // Reaches 10 beyond the town on each side. A house at the edge extends at most 5 from its
        // centre, so it still stands on the ground.
        ground.Add<BoxCollider>().Size = new Vector3(Size + 20, 1, Size + 20);
        // Starts at 1 because the ground is the first of the fixed colliders: 2000 means 1999
        // props.
        for (var i = 1; i < staticCount; i++)
        {
            var prop = scene.CreateObject($"Prop{i}");
            prop.LocalPosition = new Vector3(Coordinate(random), 0, Coordinate(random));
            // Half a turn is enough, since a box looks the same after a turn of 180 degrees.
            prop.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.PI);
            switch (i % 4)
            {
                case 0:
                    var house = prop.Add<BoxCollider>();
                    house.Size = new Vector3(6, 6, 8);
                    // Half the height, so the house stands on y = 0. The other shapes are raised
                    // in the same way.
                    house.Center = new Vector3(0, 3, 0);
                    break;
                case 1:
                    var kerb = prop.Add<BoxCollider>();
                    kerb.Size = new Vector3(0.3f, 0.15f, 6);
                    kerb.Center = new Vector3(0, 0.075f, 0);
                    break;
                case 2:
                    var lamp = prop.Add<CapsuleCollider>();
                    lamp.Radius = 0.15f;
                    lamp.Height = 4;
                    lamp.Center = new Vector3(0, 2, 0);
                    break;
                default:
                    var bin = prop.Add<SphereCollider>();
                    bin.Radius = 0.4f;
                    bin.Center = new Vector3(0, 0.4f, 0);
                    // Makes every second bin a trigger: 3 and 11 are, 7 and 15 are solid.
                    bin.IsTrigger = i % 8 == 3;
                    break;
            }
        }
    }

    public static float Coordinate(Random random) => ((float)random.NextDouble() - 0.5f) * Size;
}
