using NineMonths.Content.Gameplay;
using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Content.Tests.Gameplay;

/// <summary>A world with the gameplay scene open on a chosen level.</summary>
internal static class GameplayWorld
{
    /// <summary>Opens the gameplay scene on <paramref name="level"/>, straight into play unless <paramref name="withIntro"/>; <paramref name="before"/> prepares the saved data first.</summary>
    public static World Open(int level, bool withIntro = false, Action<World>? before = null)
    {
        var world = new World();
        if (!withIntro)
        {
            world.GetSystem<StraightIntoPlay>().Ask();
        }
        before?.Invoke(world);
        world.Store.SetInt(GameConstants.SelectedLevel, level);
        world.Scenes.Registry.Register(GameplayScene.Name, GameplayScene.Build);
        world.Scenes.Open(GameplayScene.Name);
        return world;
    }
}
