/*
 * Tests the two timed loading lines, which wait a fixed time and then open the next scene. Start
 * builds a "Start" scene around one object, registers three possible destinations and steps one
 * frame. Each test then stops shortly before the handler's Seconds and again shortly after, or
 * once after it, and reads the active scene's name.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Tests.Menus;

public class LoadingLineTests
{
    private static World Start(Action<SceneObject> build)
    {
        var world = new World();
        world.Scenes.Registry.Register("Start", scene => build(scene.CreateObject("Line")));
        // All three destinations exist in every test, so a wrong choice shows up as a wrong scene
        // name.
        foreach (var name in new[] { GameConstants.MainMenu, GameConstants.LevelSelection, GameConstants.Gameplay })
        {
            world.Scenes.Registry.Register(name, scene => scene.CreateObject(name));
        }
        world.Scenes.Open("Start");
        world.Step(MenuTestWorld.Frame);
        return world;
    }

    [Fact]
    public void StartLineFillsOverNineSecondsAndThenOpensTheMainMenu()
    {
        Image? line = null;
        using var world = Start(holder =>
        {
            line = holder.Add<Image>();
            holder.Add<StartLoadingHandler>().LoadingLine = line;
        });
        world.StepFor(StartLoadingHandler.Seconds - 0.2);
        Assert.Equal("Start", world.Scenes.ActiveScene!.Name);
        // The line is 0.2 s short of its end, so on a nine-second line the fill is about 8.8 / 9,
        // or 0.98.
        Assert.InRange(line!.FillAmount, 0.9f, 1f);
        world.StepFor(0.3);
        Assert.Equal(GameConstants.MainMenu, world.Scenes.ActiveScene!.Name);
        // No overlay exists in this world, so the handler has to change scene without a
        // LoadingManager.
        Assert.Null(LoadingManager.Instance);
    }

    [Fact]
    public void LoadingLineGoesToTheLevelSelectionWithoutAGameManager()
    {
        using var world = Start(holder => holder.Add<LoadingHandler>().LoadingLine = holder.Add<Image>());
        world.StepFor(LoadingHandler.Seconds - 0.2);
        Assert.Equal("Start", world.Scenes.ActiveScene!.Name);
        world.StepFor(0.3);
        Assert.Equal(GameConstants.LevelSelection, world.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void LoadingLineAsksForTheRegisteredGameplaySceneWhileAGameManagerLives()
    {
        using var world = Start(holder =>
        {
            holder.Add<GameManager>();
            // LoadingLine is left unset here: the handler must still count down and change scene
            // without an image to fill.
            holder.Add<LoadingHandler>();
        });
        Assert.Equal(GameConstants.Gameplay, world.FindComponent<LoadingHandler>()!.SceneToLoad());
        world.StepFor(LoadingHandler.Seconds + 0.1);
        Assert.Equal(GameConstants.Gameplay, world.Scenes.ActiveScene!.Name);
    }
}
