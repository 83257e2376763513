using NineMonths.Content.Ads;
using NineMonths.Content.Audio;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Clothes;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Characters.Portraits;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Levels;
using NineMonths.Content.Localisation;
using NineMonths.Content.Maps;
using NineMonths.Content.Menus;
using NineMonths.Content.Phone;
using NineMonths.Content.Town;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Content.Vehicles;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.Storage;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Guidance;
using NineMonths.Game.Menus;
using NineMonths.Game.Props;
using NineMonths.Game.RatingPopup;
using NineMonths.Game.ThirdPersonController;
using NineMonths.Game.VehicleController;
using Timer = NineMonths.Game.Core.Timer;

namespace NineMonths.Content.Gameplay;

/// <summary>The "Gameplay" scene: the town, the player and the car, the levels, the play interface and the game manager.</summary>
public static class GameplayScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = GameConstants.Gameplay;

    private static readonly Color CarPaint = Color.FromHex("#5DAFA8");

    // Where the driver sits in the car, from the car's middle at the road.
    private static readonly System.Numerics.Vector3 DriverSeat = new(-0.36f, 0.2f, -0.25f);

    /// <summary>
    /// Paints, off the main thread while the loading bar fills, the pictures the build would otherwise paint in its one
    /// frame (the town's surfaces, her outfits, everyone's clothes and faces, the speakers' and the wardrobe's
    /// portraits, the doctors' on the phone), makes everyone's shapes, and meanwhile compiles the game's code that the build and the scene's first frame run.
    /// </summary>
    public static void Prepare()
    {
        var compiling = Task.Run(static () =>
        {
            CodeWarmUp.Compile(typeof(GameplayScene).Assembly);
            CodeWarmUp.Compile(typeof(GameManager).Assembly);
            CodeWarmUp.Compile(typeof(Scene).Assembly);
        });
        TownMaterials.PaintTextures();
        Outfits.AllTextures();
        foreach (var look in Cast.Everyone)
        {
            CharacterFactory.PaintPictures(look);
            CharacterFactory.MakeShapes(look);
        }
        foreach (var speaker in Portraits.Speakers.Keys)
        {
            Portraits.Of(speaker);
        }
        ConversationPanel.HerPictures();
        foreach (var doctor in AppointmentDoctors.All)
        {
            PortraitPainter.Paint(doctor.Look);
        }
        WardrobeMannequin.Portraits();
        compiling.Wait();
    }

    /// <summary>Builds the whole scene in steps, each short enough for one frame while the loading bar fills.</summary>
    public static IEnumerable<string> Build(Scene scene)
    {
        // The arrow keys walk and drive here, so they must not move the interface's focus.
        scene.WhenLive(() => scene.World.GetSystem<InterfaceSystem>().UsesNavigationKeys = false);
        LanguageBuilder.Build(scene);
        yield return "languages";
        LoadingOverlayBuilder.Build(scene);
        yield return "loading overlay";
        AdsManagerBuilder.Build(scene);
        yield return "ads";
        SoundPlayerBuilder.Build(scene);
        yield return "sound player";
        var (town, townSteps) = TownBuilder.Start(scene);
        foreach (var step in townSteps)
        {
            yield return step;
        }
        var theme = DrawColourTheme(scene);
        var rules = scene.CreateObject("GameplayRules");
        var manager = rules.Add<GameManager>();
        var screens = rules.Add<GameplayButtonsHandler>();
        var timer = rules.Add<Timer>();
        var player = CharacterFactory.PregnantWoman(scene, name: "PlayerCharacter");
        var walker = PlayerRig.MakeWalkable(player);
        manager.HandIk = PlayerHands.Rig(player);
        yield return "player";
        manager.SwimmerPlayerCharacter = Swimmer(scene);
        yield return "swimmer";
        var car = FamilyHatchback.Create(scene, "Car", CarPaint);
        car.Owner.SetWorldPlacement(TownLayout.GarageCarSpot.Position, TownLayout.GarageCarSpot.Rotation);
        yield return "car";
        var parts = GameplayInterface.Build(scene, new GameplayInterfaceHandlers(manager, screens, walker.Owner.Get<ThirdPersonInput>(), car.Owner.Get<VehicleInput>()));
        parts.AssignTo(manager, screens, timer);
        CarColourDialogBuilder.Build(parts, FamilyHatchback.PaintOf(car));
        yield return "interface";
        parts.Minimap.Layout = TownMap.Layout();
        GuidancePointer.Build(scene.World, null).ShownWith = parts.GameplayObj;
        RatingPopupView.Build(scene.World, null);
        yield return "minimap and pointers";
        WireManager(scene, manager, timer, player, walker, car);
        yield return "driver";
        TownProps.Build(scene, town, manager, car.Owner);
        yield return "town props";
        foreach (var level in GameplayLevels.Build(scene, manager, parts, player, town))
        {
            yield return level;
        }
        ThemeStoryBackings(theme, parts, scene.World.Store);
        IntroFlyThrough.Build(scene, manager, parts);
        yield return "intro";
        foreach (var passerBy in TownWalkers.Build(scene))
        {
            yield return passerBy;
        }
        // The passers-by ask for their paths in the scene's first frame; the town's floors are worked out meanwhile.
        scene.World.GetSystem<NavigationSystem>().Foresee(scene);
        yield return "walkable grid";
    }

    // With no theme chosen in the main menu's colour panel, each start of the scene draws the story texts' theme
    // ("Blue"), before the game manager, the story screen and the parcel's end read it.
    private static UIColorChange? DrawColourTheme(Scene scene) =>
        CustomMainMenuButtons.IsThemeDrawn(scene.World.Store) ? scene.CreateObject("ColourTheme").Add<UIColorChange>() : null;

    // The blue theme, drawn or chosen, gives the story panels a deep blue backing for its pale pink lines.
    private static void ThemeStoryBackings(UIColorChange? theme, GameplayInterfaceParts parts, SavedStore store)
    {
        var backing = HudPictures.BlueBacking();
        if (theme is not null)
        {
            theme.UIimages.AddRange(parts.StoryBackings);
            theme.UISprites.AddRange(parts.StoryBackings.Select(_ => backing));
            return;
        }
        if (store.GetInt(CustomMainMenuButtons.Blue) == 1)
        {
            parts.StoryBackings.ForEach(image => image.Picture = backing);
        }
    }

    private static void WireManager(Scene scene, GameManager manager, Timer timer, Character player, ThirdPersonCharacter walker, ArcadeCar car)
    {
        manager.timer = timer;
        manager.StoryTextBlueColor = HudPalette.ThemeBlueText;
        manager.Characters = [.. Outfits.AllTextures()];
        manager.CharacterMat = player.BodyMaterial;
        manager.PlayerCharacter = player.Root;
        manager.PregnantPlayerCharacter = player.Root;
        manager.CharacterAnimator = player.Player;
        manager.TPS_Animator = player.Player;
        manager.ItemPickHand = player.RightHandAnchor;
        manager.CharacterCamera = GameplayCameras.Character(scene, walker);
        manager.VehicleCamera = GameplayCameras.Vehicle(scene, car.Owner);
        manager.Vehicles = [car.Owner];
        manager.SelectedVehicle = car.Owner;
        manager.VehicleDriver = Driver(car.Owner);
        manager.typingSound = manager.Owner.Add(new SoundSource { Clip = GameSounds.Get(GameSounds.TypingTick), Volume = 0.6f });
    }

    // Her swimmer model, walking and swimming as the player in the pool's level; put away until that level takes it.
    private static SceneObject Swimmer(Scene scene)
    {
        var swimmer = CharacterFactory.Swimmer(scene);
        PlayerRig.MakeWalkable(swimmer);
        PlayerHands.Rig(swimmer);
        swimmer.Root.IsActive = false;
        return swimmer.Root;
    }

    // The player seen behind the wheel while driving.
    private static SceneObject Driver(SceneObject car)
    {
        var driver = CharacterFactory.PregnantWoman(car.Scene, name: "VehicleDriver");
        driver.Player.Graph = CharacterGraphs.Seated();
        // Parenting without keeping the world placement comes before the position is set, so
        // DriverSeat counts from the car and the figure travels with it.
        driver.Root.SetParent(car, keepWorldPlacement: false);
        driver.Root.LocalPosition = DriverSeat;
        // This is a second character, separate from the walking player, so it stays hidden until
        // driving.
        driver.Root.IsActive = false;
        return driver.Root;
    }
}
