using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Guidance;
using NineMonths.Game.Levels;
using NineMonths.Game.Minimap;
using NineMonths.Game.Vehicles;

namespace NineMonths.Content.Levels;

/// <summary>The steps of a level around the car: the entry point at its door and a marked bay to park in.</summary>
public static class CarSteps
{
    /// <summary>The size of a parking bay's volume: a car's width and length with a little to spare.</summary>
    public static readonly Vector3 BaySize = new(2.6f, 2f, 5f);

    /// <summary>
    /// The car's entry point at <paramref name="place"/> (beside its door): the drive button is offered there, and
    /// pressing it shows <paramref name="next"/>. A car arriving there sets her down at the same place.
    /// </summary>
    public static CarControls EntryPoint(SceneObject root, string name, TownPlace place, SceneObject? next)
    {
        var volume = LevelSteps.Volume(root, name, place, new Vector3(1.8f, 2f, 1.6f));
        var entry = volume.Add<CarControls>();
        entry.Position = volume;
        entry.NextPoint = next;
        entry.MapPoint = StepMarker.Add(volume, new Vector3(1.4f, 0.04f, 1.4f));
        return entry;
    }

    /// <summary>
    /// A marked bay at <paramref name="place"/>, the car's length along the place's facing, glowing, on the minimap and
    /// led to by the guidance pointer.
    /// </summary>
    public static SceneObject ParkingBay(SceneObject root, string name, TownPlace place)
    {
        var bay = LevelSteps.Volume(root, name, place, BaySize);
        var material = new Material(name: $"{name} glow") { Color = StepMarker.Glow with { A = 0.55f }, EmissionColor = StepMarker.Glow * 0.6f, Blend = BlendMode.Transparent };
        bay.Add(new MeshRenderer { Mesh = MeshShapes.Box(new Vector3(BaySize.X, 0.04f, BaySize.Z)), SharedMaterial = material });
        bay.Add<ParkingHandler>();
        bay.Add<MinimapMarker>().Color = StepMarker.Glow;
        bay.Add<GuidancePoint>();
        return bay;
    }
}
