/*
 * Fills a scene with a camera, a sun and a roughly square field of boxes for the drawing
 * benchmark. The boxes share one mesh and take turns with the given number of materials, so the
 * caller sets how much the renderers have in common.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;

namespace NineMonths.Drawing.Benchmarks;

/// <summary>A field of lit boxes in a few colours under one camera, every box in view.</summary>
internal static class StressScene
{
    public static void Build(Scene scene, int boxCount, int materialCount)
    {
        var view = scene.CreateObject("Camera");
        view.LocalPosition = new Vector3(0, 38, -42);
        view.LookAt(new Vector3(0, 0, 4));
        view.Add<Camera>().IsMain = true;
        scene.CreateObject("Sun").LookAt(new Vector3(0.4f, -1f, 0.5f));
        scene.World.FindObject("Sun")!.Add<DirectionalLight>();
        var mesh = MeshShapes.Box(new Vector3(0.8f));
        // Spreads the colours evenly between the two ends. Math.Max avoids dividing zero by zero
        // when there is one material, which then gets the first colour.
        var materials = Enumerable.Range(0, materialCount)
            .Select(i => new Material(name: $"Box {i}") { Color = Color.Lerp(Color.FromHex("#EE8C7C"), Color.FromHex("#5DAFA8"), i / (float)Math.Max(1, materialCount - 1)) })
            .ToArray();
        // For 3000 boxes this gives 55, and the last row holds only 30.
        var side = (int)MathF.Ceiling(MathF.Sqrt(boxCount));
        for (var i = 0; i < boxCount; i++)
        {
            var box = scene.CreateObject($"Box {i}");
            box.LocalPosition = new Vector3((i % side) - (side / 2f), 0.4f + (0.3f * MathF.Sin(i)), (i / side) - (side / 2f)) * 1.1f;
            box.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.3f);
            var renderer = box.Add<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = materials[i % materialCount];
        }
    }
}
