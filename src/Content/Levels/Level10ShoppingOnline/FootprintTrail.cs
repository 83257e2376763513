/*
 * Walks a route leg by leg, from each point to the next, and sets prints at a fixed stride under
 * one returned parent, all sharing a single mesh and material.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Levels;

/// <summary>A trail of softly glowing footprints on the floor, left and right in turn along a route, named "FootPrints".</summary>
internal static class FootprintTrail
{
    private const float Stride = 0.45f;
    /// <summary>
    /// Offset from the route's centre line, so left and right prints run 0.18 apart.
    /// </summary>
    private const float Side = 0.09f;

    public static SceneObject Add(SceneObject parent, params Vector3[] route)
    {
        var trail = parent.CreateChild("FootPrints");
        var material = new Material(name: "Footprint") { Color = StepMarker.Glow with { A = 0.7f }, EmissionColor = StepMarker.Glow * 0.45f, Blend = BlendMode.Transparent };
        var mesh = Print();
        var n = 0;
        // A route of fewer than two points has no legs and gives an empty trail.
        for (var i = 0; i + 1 < route.Length; i++)
        {
            var along = route[i + 1] - route[i];
            var length = along.Length();
            var direction = Vector3.Normalize(along);
            var right = Vector3.Normalize(Vector3.Cross(direction, Vector3.UnitY));
            // Distance restarts at each corner, while n runs on so the feet keep alternating: a
            // leg of length 1 gets prints at 0, 0.45 and 0.9. A zero-length leg gets none, so its
            // undefined direction is never used.
            for (var d = 0f; d < length; d += Stride, n++)
            {
                var print = trail.CreateChild($"FootPrint{n + 1}");
                print.Position = route[i] + (direction * d) + (right * (n % 2 == 0 ? -Side : Side)) + new Vector3(0, 0.035f, 0);
                print.Rotation = SceneObject.LookRotation(direction, Vector3.UnitY);
                print.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
            }
        }
        return trail;
    }

    // A sole and a heel, pointing along +Z.
    private static Mesh Print() => MeshCombiner.Combine([
        new MeshPart(MeshShapes.Cylinder(0.045f, 0.01f, 12), Matrix4x4.CreateScale(1f, 1f, 1.6f) * Matrix4x4.CreateTranslation(0, 0, 0.04f), Color.White),
        new MeshPart(MeshShapes.Cylinder(0.035f, 0.01f, 12), Matrix4x4.CreateTranslation(0, 0, -0.07f), Color.White),
    ]);
}
