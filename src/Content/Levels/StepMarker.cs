using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Guidance;
using NineMonths.Game.Minimap;

namespace NineMonths.Content.Levels;

/// <summary>The glow on the floor that marks a step's place, its marker on the minimap and the guidance pointer's lead to it.</summary>
public static class StepMarker
{
    /// <summary>The marking colour of the way forward.</summary>
    public static readonly Color Glow = Color.FromHex("#6FD3B4");

    /// <summary>
    /// Lays a glowing pad of <paramref name="size"/> under <paramref name="step"/>, marks it on the minimap and makes the
    /// pad the point the guidance pointer leads to while it shows: a step that puts its pad away once it has begun (a
    /// talk) is no longer led to.
    /// </summary>
    public static MinimapMarker Add(SceneObject step, Vector3 size)
    {
        var pad = step.CreateChild("Marker");
        pad.LocalPosition = new Vector3(0, 0.03f, 0);
        var material = new Material(name: $"{step.Name} marker")
        {
            Color = Glow with { A = 0.55f },
            EmissionColor = Glow * 0.6f,
            Blend = BlendMode.Transparent,
        };
        pad.Add(new MeshRenderer { Mesh = MeshShapes.Box(size), SharedMaterial = material });
        var marker = step.Add<MinimapMarker>();
        marker.Color = Glow;
        pad.Add<GuidancePoint>();
        return marker;
    }
}
