using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Cameras;

namespace NineMonths.Content.Levels;

/// <summary>The path arrows to a step, shown and hidden with it, with a glowing arrow hopping along them.</summary>
public static class PathGuide
{
    private static readonly Color Bright = Color.FromHex("#FFF4B8");

    /// <summary>Lays arrows along <paramref name="route"/> under <paramref name="step"/>, starting where the player stands when the step shows.</summary>
    public static DemoPathShowing Add(SceneObject step, params Vector3[] route) => AddScaled(step, 1f, route);

    /// <summary>As <see cref="Add(SceneObject, Vector3[])"/>, with arrows <paramref name="scale"/> times the walking size (for roads).</summary>
    public static DemoPathShowing AddScaled(SceneObject step, float scale, params Vector3[] route)
    {
        var path = LevelSteps.PathArrows(step, route);
        foreach (var child in path.Children)
        {
            child.LocalScale = new Vector3(scale);
        }
        var glow = path.CreateChild("GlowingArrow");
        var material = new Material(name: "Glowing arrow") { Color = Bright, EmissionColor = Bright, Blend = BlendMode.Transparent };
        var arrow = path.FindChild("PathArrow1")!.Get<MeshRenderer>()!;
        glow.Add(new MeshRenderer { Mesh = arrow.Mesh, SharedMaterial = material });
        glow.LocalScale = new Vector3(1.15f * scale);
        var demo = path.Add<DemoPathShowing>();
        demo.GlowingArrow = glow;
        demo.PathArrows = [.. path.Children.Where(child => child.Name.StartsWith("PathArrow", StringComparison.Ordinal))];
        return demo;
    }
}
