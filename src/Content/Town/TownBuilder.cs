using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Content.Town.Sites;
using NineMonths.Content.Town.Streets;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Town;

/// <summary>Builds the whole town of the gameplay scene under one root object, "Town", with its sun and soft sky light.</summary>
public static class TownBuilder
{
    /// <summary>The name of the root object.</summary>
    public const string RootName = "Town";

    /// <summary>Builds the town into <paramref name="scene"/>; returns the pieces other code moves.</summary>
    public static TownObjects Build(Scene scene)
    {
        var (objects, steps) = Start(scene);
        foreach (var _ in steps)
        {
        }
        return objects;
    }

    /// <summary>
    /// Starts the town in <paramref name="scene"/>: the pieces other code moves, filled in as the steps run, and the
    /// steps that build it, a part of town each.
    /// </summary>
    public static (TownObjects Objects, IEnumerable<string> Steps) Start(Scene scene)
    {
        var root = scene.CreateObject(RootName);
        var objects = new TownObjects { Root = root };
        return (objects, Steps(scene, new TownKit(root, new TownMaterials()), objects));
    }

    private static IEnumerable<string> Steps(Scene scene, TownKit kit, TownObjects objects)
    {
        StreetGridBuilder.Build(kit, Drives, OwnGround);
        yield return "streets";
        HomeBuilder.Build(kit, objects);
        yield return "home";
        ParkBuilder.Build(kit.Batch(TownLayout.Sites.Park));
        GymBuilder.Build(kit, objects);
        yield return "park and gym";
        PoolBuilder.Build(kit, objects);
        RestaurantBuilder.Build(kit);
        yield return "pool and restaurant";
        ClinicBuilder.Build(kit, objects);
        SupermarketBuilder.Build(kit, objects);
        yield return "clinic and supermarket";
        HospitalBuilder.Build(kit, objects);
        HousesBuilder.Build(kit.Batch(TownLayout.Sites.Houses));
        objects.RoadWorks = RoadWorksBuilder.Build(kit);
        yield return "hospital, houses and road works";
        foreach (var meshes in kit.FinishInSteps([]))
        {
            yield return meshes;
        }
        TownColliders.Add(kit);
        TownFloors.Add(kit);
        AddSun(scene);
        yield return "town colliders";
    }

    /// <summary>Where cars cross the pavements into drives and car parks.</summary>
    internal static readonly Area[] Drives =
    [
        new(-36f, HomePlan.Drive.MinZ, -33.5f, HomePlan.Drive.MaxZ),
        new(33.5f, -50f, 36f, -46f),
        new(-36f, -2f, -33.5f, 2f),
        SupermarketBuilder.Entry,
        SupermarketBuilder.Exit,
        .. HospitalBuilder.Drives,
    ];

    /// <summary>Ground that a place lays itself (or leaves open, as the pool's basin), so no lawn is laid there.</summary>
    internal static readonly Area[] OwnGround = [TownPlan.HomePlot, TownPlan.PoolBasin];

    /// <summary>A warm low sun from the south-east and a soft sky, so the town reads well from every side.</summary>
    private static void AddSun(Scene scene)
    {
        scene.WhenLive(() =>
        {
            var render = scene.World.GetSystem<RenderSystem>();
            render.AmbientSky = Color.FromHex("#A9B9CF");
            render.AmbientGround = Color.FromHex("#D2C3AE");
            render.SkyTop = Color.FromHex("#7DB4E6");
            render.SkyHorizon = Color.FromHex("#F8E7CF");
        });
        var sun = scene.World.FindByPath(RootName, includeInactive: true)!.CreateChild("Sun");
        sun.LocalRotation = Quaternion.CreateFromYawPitchRoll(-0.6f, 0.85f, 0f);
        sun.Add<DirectionalLight>().Intensity = 0.75f;
        sun.Get<DirectionalLight>()!.Color = Color.FromHex("#FFF1DA");
    }
}
