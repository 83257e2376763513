using System.Numerics;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Guidance;
using NineMonths.Game.Levels;
using NineMonths.Game.Minimap;

namespace NineMonths.Content.Gameplay;

/// <summary>The building blocks of a level's chain: goal and fail volumes with a glowing marker the player can see.</summary>
public static class LevelSteps
{
    private static readonly Color GoalGlow = Color.FromHex("#6FD3B4");
    private static readonly Color WarningGlow = Color.FromHex("#F2A65A");

    /// <summary>A volume at <paramref name="place"/> that completes the level when the player reaches it.</summary>
    public static SceneObject Goal(SceneObject level, string name, TownPlace place, Vector3 size)
    {
        var goal = Volume(level, name, place, size);
        goal.Add<LevelCompleteonTrigger>();
        AddMarker(goal, size, GoalGlow);
        goal.Add<MinimapMarker>().Color = GoalGlow;
        goal.Add<GuidancePoint>();
        return goal;
    }

    /// <summary>A volume that fails the level each time the player enters it; marked in warning colours.</summary>
    public static SceneObject Forbidden(SceneObject level, string name, TownPlace place, Vector3 size)
    {
        var forbidden = Volume(level, name, place, size);
        forbidden.Add<LevelfailOnTrigger>();
        AddMarker(forbidden, size, WarningGlow);
        return forbidden;
    }

    /// <summary>
    /// Glowing arrows on the floor from one point to the next along <paramref name="route"/>, each pointing at the one
    /// after it, so the way to the next step can be seen; named "PathArrow1", "PathArrow2" and so on.
    /// </summary>
    public static SceneObject PathArrows(SceneObject level, params Vector3[] route)
    {
        var path = level.CreateChild("PathArrows");
        var material = new Material(name: "Path arrow") { Color = GoalGlow with { A = 0.8f }, EmissionColor = GoalGlow * 0.5f, Blend = BlendMode.Transparent };
        var mesh = ArrowMesh();
        for (var i = 0; i < route.Length; i++)
        {
            var arrow = path.CreateChild($"PathArrow{i + 1}");
            arrow.Position = route[i] + new Vector3(0, 0.04f, 0);
            var next = i + 1 < route.Length ? route[i + 1] : route[i] + (route[i] - route[Math.Max(0, i - 1)]);
            var flat = new Vector3(next.X - route[i].X, 0, next.Z - route[i].Z);
            if (flat.LengthSquared() > 1e-6f)
            {
                arrow.Rotation = SceneObject.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
            }
            arrow.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        }
        return path;
    }

    // A flat chevron pointing along +Z, half a metre long.
    private static Mesh ArrowMesh()
    {
        var left = MeshShapes.Box(new Vector3(0.12f, 0.02f, 0.42f));
        var right = MeshShapes.Box(new Vector3(0.12f, 0.02f, 0.42f));
        return MeshCombiner.Combine([
            new MeshPart(left, Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(-0.11f, 0, 0), Color.White),
            new MeshPart(right, Matrix4x4.CreateRotationY(-0.6f) * Matrix4x4.CreateTranslation(0.11f, 0, 0), Color.White),
        ]);
    }

    /// <summary>A trigger volume standing at <paramref name="place"/>, with its bottom on the floor.</summary>
    public static SceneObject Volume(SceneObject level, string name, TownPlace place, Vector3 size)
    {
        var volume = level.CreateChild(name);
        volume.Position = place.Position;
        volume.Rotation = place.Rotation;
        var box = volume.Add<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        box.IsTrigger = true;
        return volume;
    }

    // A thin glowing pad on the ground: the place to go, or the place to keep away from.
    private static void AddMarker(SceneObject volume, Vector3 size, Color glow)
    {
        var pad = volume.CreateChild("Marker");
        pad.LocalPosition = new Vector3(0, 0.03f, 0);
        var material = new Material(name: $"{volume.Name} marker")
        {
            Color = glow with { A = 0.55f },
            EmissionColor = glow * 0.6f,
            Blend = BlendMode.Transparent,
        };
        pad.Add(new MeshRenderer { Mesh = MeshShapes.Box(new Vector3(size.X, 0.04f, size.Z)), SharedMaterial = material });
    }
}
