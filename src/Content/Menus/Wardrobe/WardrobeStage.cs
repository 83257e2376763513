using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Clothes;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Sandbox;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Menus.Wardrobe;

/// <summary>
/// The wardrobe's 3D stage, out of sight of the menu: her figure in each outfit turning on a round stand before a
/// painted backdrop, with a camera of its own drawn over the menu's while the stage is shown.
/// </summary>
internal static class WardrobeStage
{
    public static readonly Vector3 Place = new(0, -60, 0);

    /// <summary>
    /// The stage (hidden), its camera and its backdrop material, with the steps that add its figures, one per outfit
    /// a step, all hidden, to <c>Figures</c>.
    /// </summary>
    public static (WardrobeParts Parts, IEnumerable<string> FigureSteps) Start(Scene scene)
    {
        var stage = scene.CreateObject("WardrobeStage");
        stage.LocalPosition = Place;
        stage.IsActive = false;
        var camera = AddCamera(stage);
        AddLight(scene, stage);
        var backdrop = AddBackdrop(stage);
        AddStand(stage);
        var parts = new WardrobeParts(stage, camera, backdrop, []);
        return (parts, AddFigures(parts));
    }

    private static IEnumerable<string> AddFigures(WardrobeParts parts)
    {
        for (var i = 0; i < Outfits.Count; i++)
        {
            parts.Figures.Add(AddFigure(parts.Stage, i));
            yield return $"figure {i}";
        }
    }

    /// <summary>The backdrops the outfit screen chooses from.</summary>
    public static List<TextureSource> Backdrops() =>
        [MenuPictures.Backdrop(MenuPictures.Dawn).Texture, MenuPictures.Backdrop(MenuPictures.Afternoon).Texture];

    private static Camera AddCamera(SceneObject stage)
    {
        var view = stage.CreateChild("WardrobeCamera");
        view.LocalPosition = new Vector3(0, 1.0f, 5.3f);
        view.LookAt(stage.LocalPosition + new Vector3(0, 0.6f, 0));
        var camera = view.Add<Camera>();
        camera.FieldOfView = 38f;
        camera.Depth = 1;
        camera.ClearMode = CameraClearMode.SolidColor;
        camera.Background = MenuPictures.Dawn.SkyBottom;
        return camera;
    }

    // A soft key light from the camera's side; the menu has no sun of its own.
    private static void AddLight(Scene scene, SceneObject stage)
    {
        scene.WhenLive(() =>
        {
            var render = scene.World.GetSystem<RenderSystem>();
            render.AmbientSky = Color.FromHex("#D9D4E8");
            render.AmbientGround = Color.FromHex("#E8D6C8");
        });
        var light = stage.CreateChild("KeyLight");
        light.LocalPosition = new Vector3(1.8f, 3.2f, 4.5f);
        light.LookAt(stage.LocalPosition + new Vector3(0, 0.9f, 0));
        var sun = light.Add<DirectionalLight>();
        sun.Intensity = 0.8f;
        sun.Color = Color.FromHex("#FFF4E6");
    }

    private static Material AddBackdrop(SceneObject stage)
    {
        var wall = stage.CreateChild("Backdrop");
        wall.LocalPosition = new Vector3(0, 0.8f, -2.2f);
        // Unlit: the picture shows as painted.
        var material = new Material(name: "Wardrobe backdrop") { Color = Color.Black, EmissionColor = Color.White };
        wall.Add(new MeshRenderer { Mesh = MeshShapes.Box(new Vector3(16, 10, 0.02f)), SharedMaterial = material });
        return material;
    }

    private static void AddStand(SceneObject stage)
    {
        var stand = stage.CreateChild("Stand");
        stand.LocalPosition = new Vector3(0, 0.07f, 0);
        var top = Color.FromHex("#F4E6DC");
        stand.Add(new MeshRenderer { Mesh = MeshShapes.Cylinder(0.62f, 0.14f, 48), SharedMaterial = new Material(name: "Wardrobe stand") { Color = top } });
        var rim = stage.CreateChild("StandRim");
        rim.LocalPosition = new Vector3(0, 0.02f, 0);
        rim.Add(new MeshRenderer { Mesh = MeshShapes.Cylinder(0.7f, 0.04f, 48), SharedMaterial = new Material(name: "Wardrobe stand rim") { Color = Color.FromHex("#C9A7D9") } });
    }

    private static SceneObject AddFigure(SceneObject stage, int outfit)
    {
        var holder = stage.CreateChild($"Figure{outfit}");
        holder.LocalPosition = new Vector3(0, 0.14f, 0);
        var character = CharacterFactory.Create(holder.CreateChild("Her"), Cast.PregnantWoman, new Material(name: $"Outfit {outfit}"));
        character.Dress(Outfits.Texture(outfit));
        character.Player.Graph = CharacterGraphs.OnFoot();
        character.Player.Set("Speed", 0f);
        holder.Add<Spin>().Bob = 0;
        holder.Get<Spin>()!.DegreesPerSecond = 30;
        holder.IsActive = false;
        return holder;
    }
}

/// <summary>The wardrobe's stage, its camera, its backdrop material and her figures, one per outfit.</summary>
internal sealed record WardrobeParts(SceneObject Stage, Camera Camera, Material Backdrop, List<SceneObject> Figures);
