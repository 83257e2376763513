using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Town.Preview;

/// <summary>
/// Scenes for looking at the town alone: "TownPreview" looks over the whole town, and each "TownPreview.*" view stands
/// the camera at one place (inside the house, in the street, at the park and so on).
/// </summary>
public static class TownPreviewScene
{
    /// <summary>The name of the overview.</summary>
    public const string Name = "TownPreview";

    /// <summary>The views: a name suffix, where the camera stands and the point it looks at.</summary>
    public static readonly IReadOnlyList<(string View, Vector3 Eye, Vector3 Target)> Views =
    [
        ("", new(-150f, 95f, -150f), new(-5f, 0f, -10f)),
        ("Home", new(-25f, 14f, -32f), new(-55f, 2f, -60f)),
        ("Kitchen", new(-55.6f, 1.7f, -64.6f), new(-62f, 1f, -69f)),
        ("LivingRoom", new(-55.6f, 1.7f, -56.6f), new(-63f, 0.8f, -60f)),
        ("Bedroom", new(-58.6f, 5f, -60.5f), new(-63f, 3.5f, -57f)),
        ("Bathroom", new(-55f, 5f, -57.5f), new(-57.9f, 4.6f, -59.6f)),
        ("Nursery", new(-60.6f, 5f, -64.6f), new(-65f, 3.5f, -69f)),
        ("Street", new(-27f, 1.7f, -84f), new(-30f, 1.5f, -40f)),
        ("Garden", new(-70f, 3f, -44f), new(-76f, 0.5f, -64f)),
        ("Park", new(-20f, 9f, -40f), new(6f, 0f, -68f)),
        ("Gym", new(64f, 2.2f, -41f), new(62f, 0.5f, -52f)),
        ("Yoga", new(71f, 2.2f, -41f), new(80f, 0.3f, -52f)),
        ("Pool", new(46f, 3.5f, -64f), new(64f, -1f, -73f)),
        ("Restaurant", new(-2f, 2.5f, 21f), new(-13f, 0.5f, 9f)),
        ("Square", new(14f, 7f, -22f), new(-4f, 0f, 6f)),
        ("Clinic", new(-53f, 2.3f, -13f), new(-62f, 0.5f, 0f)),
        ("Office", new(-65f, 2.3f, 5f), new(-71f, 0.5f, -6f)),
        ("Supermarket", new(39f, 2.8f, -18f), new(55f, 0.5f, 10f)),
        ("CarPark", new(92f, 6f, -28f), new(72f, 0f, 0f)),
        ("Hospital", new(14f, 5f, 88f), new(0f, 3f, 110f)),
        ("Houses", new(-20f, 12f, 30f), new(0f, 2f, 60f)),
    ];

    /// <summary>Registers the overview and every view.</summary>
    public static void Register(SceneRegistry registry)
    {
        foreach (var (view, eye, target) in Views)
        {
            registry.Register(view.Length == 0 ? Name : $"{Name}.{view}", scene => Build(scene, eye, target));
        }
    }

    private static void Build(Scene scene, Vector3 eye, Vector3 target)
    {
        TownBuilder.Build(scene);
        var holder = scene.CreateObject("Preview camera");
        holder.LocalPosition = eye;
        holder.LookAt(target);
        var camera = holder.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 55f;
        camera.NearClip = 0.1f;
        camera.FarClip = 600f;
    }
}
