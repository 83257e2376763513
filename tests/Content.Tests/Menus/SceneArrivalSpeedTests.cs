using NineMonths.Game.Core;

namespace NineMonths.Content.Tests.Menus;

/// <summary>A scene never arrives at a time scale left over from the scene before it (a pause, a failed screen).</summary>
[Collection(MenuCollection.Name)]
public class SceneArrivalSpeedTests
{
    [Theory]
    [InlineData(GameConstants.MainMenu, 0.001)]
    [InlineData(GameConstants.MainMenu, 0.00001)]
    [InlineData(GameConstants.LevelSelection, 0.001)]
    [InlineData(GameConstants.Gameplay, 0.001)]
    [InlineData(GameConstants.Gameplay, 0)]
    public void EveryPlayedSceneArrivesAtNormalSpeed(string scene, double leftOver)
    {
        using var bench = new MenuBench(scene, world => world.Time.Scale = leftOver);

        Assert.Equal(scene, bench.World.Scenes.ActiveScene!.Name);
        Assert.Equal(1, bench.World.Time.Scale);
        Assert.Empty(bench.World.ComponentErrors);
    }
}
