using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Sandbox;

/// <summary>
/// A stage of its own beside the sandbox room, with a floor, a backdrop and a camera that becomes the main camera
/// when the settings choose its page ("sandbox.page" in the file given with --settings).
/// </summary>
internal static class SandboxStage
{
    /// <summary>The setting that picks which page the sandbox shows.</summary>
    public const string PageSetting = "sandbox.page";

    /// <summary>Makes a stage at <paramref name="origin"/>; when <paramref name="page"/> is the chosen page, its camera takes over from the room's.</summary>
    public static SceneObject Create(Scene scene, string page, Vector3 origin, Vector3 cameraOffset, Vector3 lookOffset, Color floorColour, float width = 16)
    {
        var stage = scene.CreateObject($"Stage: {page}");
        stage.LocalPosition = origin;
        SandboxScene.Add(stage, "Floor", MeshShapes.Box(new Vector3(width, 0.2f, 12)), new Material(name: "Stage floor") { Color = floorColour }, new Vector3(0, -0.1f, 2));
        SandboxScene.Add(stage, "Backdrop", MeshShapes.Box(new Vector3(width, 6, 0.2f)), new Material(name: "Stage backdrop") { Color = Color.FromHex("#F4EBDD") }, new Vector3(0, 3, 6));
        AddCamera(scene, page, origin + cameraOffset, origin + lookOffset);
        return stage;
    }

    /// <summary>Adds a view of a page that takes over from the room's camera when the settings choose that page.</summary>
    public static void AddCamera(Scene scene, string page, Vector3 position, Vector3 target)
    {
        if (scene.World.Settings.GetString(PageSetting, "") != page)
        {
            return;
        }
        foreach (var root in scene.Roots)
        {
            if (root.Get<Camera>() is { } existing)
            {
                existing.IsMain = false;
                existing.IsEnabled = false;
            }
        }
        var view = scene.CreateObject("Stage camera");
        view.LocalPosition = position;
        view.LookAt(target);
        var camera = view.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 40f;
    }
}
