using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Tests.Menus;

/// <summary>A small scene flow for the menus' components: a splash with the overlay and sound player, a main menu and a level scene.</summary>
internal static class MenuTestWorld
{
    public const double Frame = 1.0 / 60;

    /// <summary>Adds a bare loading overlay and sound player, as the first scene carries them.</summary>
    public static void AddLongLived(Scene scene)
    {
        var overlay = scene.CreateObject("LoadingOverlay").Add<LoadingManager>();
        overlay.loadingScreen = overlay.Owner.CreateChild("Screen");
        overlay.loadingScreen.IsActive = false;
        overlay.progressBar = overlay.loadingScreen.CreateChild("Bar").Add<Image>();
        overlay.loadingImages = [Sprite.Whole(new Texture(2, 2, "only"))];
        var sounds = scene.CreateObject("SoundAndMusic");
        var player = sounds.Add<SoundAndMusicController>();
        player.Music = sounds.Add(new SoundSource { Group = SoundGroup.Music, Loops = true });
        player.buttonClick = sounds.Add(new SoundSource { Clip = new SoundClip("click", new float[4410]) });
        player.mainMenuMusic = [new SoundClip("menu", new float[44100])];
    }

    /// <summary>A world whose "Splash" scene holds the long-lived pieces and <paramref name="splash"/>, opened and stepped once.</summary>
    public static World Start(Action<Scene> splash, Action<Scene>? mainMenu = null, Action<World>? prepare = null, Engine.Storage.SavedStore? store = null)
    {
        var world = store is null ? new World() : new World(store, Engine.Diagnostics.DiagnosticsLog.InMemory(), new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        prepare?.Invoke(world);
        world.Scenes.Registry.Register(GameConstants.Splash, scene =>
        {
            AddLongLived(scene);
            splash(scene);
        });
        world.Scenes.Registry.Register(GameConstants.MainMenu, mainMenu ?? (scene => scene.CreateObject("Menu")));
        world.Scenes.Registry.Register(GameConstants.Gameplay, scene => scene.CreateObject("Level"));
        world.Scenes.Registry.Register(GameConstants.LevelSelection, scene => scene.CreateObject("Levels"));
        world.Scenes.Open(GameConstants.Splash);
        world.Step(Frame);
        return world;
    }
}
