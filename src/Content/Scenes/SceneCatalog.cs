/*
 * Fills a scene registry with pairs of a name and a build method, handed over as delegates, so
 * registering a scene builds none of its objects. Three scenes also hand over a prepare delegate,
 * and the two previews are given the registry to register themselves.
 */
using NineMonths.Content.Ads;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Menus;
using NineMonths.Content.Sandbox;
using NineMonths.Content.Town.Preview;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Scenes;

/// <summary>Every scene of the game, registered by its exact name.</summary>
public static class SceneCatalog
{
    /// <summary>The scene the game starts in.</summary>
    public const string StartScene = "Splash";

    /// <summary>Registers all of the game's scenes.</summary>
    public static void RegisterAll(SceneRegistry registry)
    {
        // SplashScene declares no name of its own, so this constant is what ties its build method
        // to the start scene.
        registry.Register(StartScene, SplashScene.Build);
        registry.Register(MainMenuScene.Name, MainMenuScene.Build, prepare: MainMenuScene.Prepare);
        registry.Register(LevelSelectionScene.Name, LevelSelectionScene.Build, prepare: LevelSelectionScene.Prepare);
        registry.Register(GameplayScene.Name, GameplayScene.Build, prepare: GameplayScene.Prepare);
        registry.Register(SandboxScene.Name, SandboxScene.Build);
        registry.Register(AdsTestScene.Name, AdsTestScene.Build);
        TownPreviewScene.Register(registry);
        InterfacePreviewScene.Register(registry);
    }
}
