using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Menus;

/// <summary>The camera of a scene that shows only its interface: it clears the 3D pass to a soft colour behind the pictures.</summary>
internal static class MenuCamera
{
    /// <summary>Adds the camera to <paramref name="scene"/>.</summary>
    public static Camera Build(Scene scene, Color background)
    {
        var camera = scene.CreateObject("MenuCamera").Add<Camera>();
        camera.IsMain = true;
        camera.ClearMode = CameraClearMode.SolidColor;
        camera.Background = background;
        return camera;
    }
}
