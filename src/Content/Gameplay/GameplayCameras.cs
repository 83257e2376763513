using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Game.ThirdPersonController;
using NineMonths.Game.VehicleController;

namespace NineMonths.Content.Gameplay;

/// <summary>The two play cameras: the follow camera behind the walking player and the chase camera behind the car.</summary>
public static class GameplayCameras
{
    /// <summary>The walking camera, following <paramref name="walker"/>.</summary>
    public static SceneObject Character(Scene scene, ThirdPersonCharacter walker)
    {
        var view = scene.CreateObject("CharacterCamera");
        AddLens(view, 55f);
        var follow = view.Add<ThirdPersonCamera>();
        follow.Target = walker.Owner;
        follow.LooksWithoutButton = scene.World.Settings.GetBool("controls.mouseLook", false);
        walker.Camera = follow;
        view.Add<Engine.Audio.SoundListener>();
        return view;
    }

    /// <summary>The driving camera, chasing <paramref name="car"/>; hidden until driving starts.</summary>
    public static SceneObject Vehicle(Scene scene, SceneObject car)
    {
        var view = scene.CreateObject("VehicleCamera");
        AddLens(view, 60f);
        view.Add<ChaseCamera>().Target = car;
        view.Add<Engine.Audio.SoundListener>();
        view.IsActive = false;
        return view;
    }

    private static void AddLens(SceneObject view, float fieldOfView)
    {
        var camera = view.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = fieldOfView;
        camera.NearClip = 0.1f;
        camera.FarClip = 500f;
    }
}
