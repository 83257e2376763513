/*
 * Sets up the streets page when the settings choose it, and does nothing otherwise. Build first
 * turns off the cameras and canvases already in the scene, then makes the ground, the woman, the
 * car, two cameras, two sets of controls and the minimap, and finally hands them to
 * StreetsDriving, which swaps between walking and driving. The page starts on foot, so the driving
 * camera and controls begin inactive.
 */
using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Vehicles;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.UI;
using NineMonths.Game.Minimap;
using NineMonths.Game.RatingPopup;
using NineMonths.Game.ThirdPersonController;
using NineMonths.Game.VehicleController;

namespace NineMonths.Content.Sandbox;

/// <summary>
/// The sandbox page "streets": walk the pregnant woman round a block with the third-person controls, get into the
/// family hatchback with E and drive it round the ring road, with the minimap in the top right corner.
/// </summary>
public sealed class StreetsPage : ISandboxPart
{
    /// <summary>The page's name for the "sandbox.page" setting.</summary>
    public const string Page = "streets";

    /// <inheritdoc />
    public int Order => 200;

    /// <inheritdoc />
    public void Build(Scene scene, SceneObject room)
    {
        // An unset page reads as an empty string and does not match, so the streets appear only
        // when asked for by name.
        if (scene.World.Settings.GetString(SandboxStage.PageSetting, "") != Page)
        {
            return;
        }
        // Must come before this page makes its own cameras and canvases, or it would turn those
        // off too.
        SwitchOffOtherViews(scene);
        StreetsBlock.Build(scene.CreateObject("Streets"));
        var origin = StreetsBlock.Origin;
        // Stands her on the block's pavement: 19 is inside BlockHalf (20), and 0.15 is the kerb's
        // height.
        var woman = Woman(scene, origin + new Vector3(19f, 0.15f, -13f));
        var car = FamilyHatchback.Create(scene, "Car", Color.FromHex("#5DAFA8"));
        // In the road ring, between 20 and 28 from the centre. It is about 4.1 metres from her
        // starting point, within StreetsDriving.ReachOfCar (4.5), so E works without walking
        // first.
        car.Owner.Position = origin + new Vector3(23f, 0, -12f);
        car.Owner.Add<MinimapMarker>().Color = Color.FromHex("#4F86D9");
        var goal = scene.CreateObject("Shop door");
        // The shop's front face is at z 11 - 5 = 6, so the marker lies half a metre outside it.
        goal.Position = origin + new Vector3(10, 0.15f, 5.5f);
        goal.Add<MinimapMarker>();

        var characterCamera = CharacterCamera(scene, woman);
        var vehicleCamera = VehicleCamera(scene, car.Owner);
        var walking = WalkingControls.Build(scene.World, null, woman.Get<ThirdPersonInput>());
        BindWalking(walking, characterCamera.Get<ThirdPersonCamera>()!, woman.Get<ThirdPersonCharacter>()!);
        var driving = VehicleOnScreenControls.Build(scene.World, null, car.Owner.Get<VehicleInput>());
        BindEngineStart(driving);
        // StreetsDriving.Drive switches this canvas on; until then only the walking controls show.
        driving.Owner.IsActive = false;
        var minimap = Minimap(scene, woman);

        var switcher = scene.CreateObject("Driving switch").Add<StreetsDriving>();
        switcher.Player = woman;
        switcher.Car = car;
        switcher.CharacterCamera = characterCamera;
        switcher.VehicleCamera = vehicleCamera;
        switcher.CharacterCanvas = walking.Owner;
        switcher.VehicleControlsCanvas = driving.Owner;
        switcher.Minimap = minimap;
        switcher.RatingPopup = RatingPopupView.Build(scene.World, null);
    }

    // The room's camera and the other pages' interface would cover the streets.
    private static void SwitchOffOtherViews(Scene scene)
    {
        // Goes through a copy of the roots, so the loop does not depend on the live list. It
        // reaches only components on the roots themselves, and only parts built before this one.
        foreach (var root in scene.Roots.ToArray())
        {
            if (root.Get<Camera>() is { } existing)
            {
                existing.IsMain = false;
                existing.IsEnabled = false;
            }
            if (root.Get<Canvas>() is not null)
            {
                root.IsActive = false;
            }
        }
    }

    private static SceneObject Woman(Scene scene, Vector3 feet)
    {
        var character = CharacterFactory.PregnantWoman(scene, name: "PlayerCharacter");
        PlayerRig.MakeWalkable(character);
        var root = character.Root;
        root.Position = feet;
        // 0.15 of pi is 27 degrees, the same angle as the follow camera's starting Yaw; change the
        // two together.
        root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.15f);
        return root;
    }

    private static SceneObject CharacterCamera(Scene scene, SceneObject woman)
    {
        var view = scene.CreateObject("CharacterCamera");
        var camera = view.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 55f;
        var follow = view.Add<ThirdPersonCamera>();
        follow.Target = woman;
        follow.Yaw = 27f;
        // The link runs both ways: the camera follows her, and her character component holds the
        // camera. The component must already be on her root, so Woman has to run first.
        woman.Get<ThirdPersonCharacter>()!.Camera = follow;
        return view;
    }

    private static SceneObject VehicleCamera(Scene scene, SceneObject car)
    {
        var view = scene.CreateObject("VehicleCamera");
        var camera = view.Add<Camera>();
        // Both cameras are marked main; which one is active decides the view, and StreetsDriving
        // keeps that to one at a time.
        camera.IsMain = true;
        camera.FieldOfView = 60f;
        view.Add<ChaseCamera>().Target = car;
        view.IsActive = false;
        return view;
    }

    private static void BindWalking(WalkingControls walking, ThirdPersonCamera camera, ThirdPersonCharacter character)
    {
        walking.CameraTouchPad!.PointerDown.Add(camera.UnlockRotation);
        walking.CameraTouchPad.PointerUp.Add(camera.LockRotation);
        // Running lasts only while the button is held, as letting go restores walking.
        walking.RunButton!.PointerDown.Add(() => character.WalkByDefault = false);
        walking.RunButton.PointerUp.Add(() => character.WalkByDefault = true);
    }

    private static void BindEngineStart(VehicleOnScreenControls driving)
    {
        // Swaps the start button for the car controls on the first click. It changes only what is
        // shown; the car itself is freed by StreetsDriving.Drive.
        driving.StartEngineButton!.Get<Button>()!.Clicked.Add(() =>
        {
            driving.CarControls!.IsActive = true;
            driving.StartEngineButton.IsActive = false;
        });
    }

    private static Game.Minimap.Minimap Minimap(Scene scene, SceneObject woman)
    {
        var canvas = scene.CreateObject("MinimapCanvas");
        canvas.Add<Canvas>().SortOrder = 6;
        var corner = canvas.CreateChild("MiniMap");
        var rect = corner.Add<UiRect>();
        // With anchor and pivot both at the top right corner, the offset of -36 leaves a gap of 36
        // from the top and right edges.
        rect.Anchor(Vector2.One, Vector2.One);
        rect.Pivot = Vector2.One;
        rect.AnchoredPosition = new Vector2(-36, -36);
        rect.Size = new Vector2(340, 340);
        var minimap = corner.Add<Game.Minimap.Minimap>();
        minimap.Layout = StreetsBlock.Map();
        // Only the starting target: StreetsDriving points it at the car when she gets in and back
        // at her when she gets out.
        minimap.Target = woman;
        minimap.ViewRadius = 45f;
        return minimap;
    }
}
