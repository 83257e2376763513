using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;

namespace NineMonths.Game.Menus;

/// <summary>The load of the stand-alone loading lines: asked for at once, held back, let through after a wait in real time.</summary>
internal static class LoadingLine
{
    public static IEnumerator<Wait?> LoadAfter(World world, string sceneName, double seconds)
    {
        var load = world.Scenes.LoadAsync(sceneName);
        load.AllowActivation = false;
        load.BuildAheadAfter(SceneChangeOptions.BuildStartWithin(seconds));
        yield return Wait.RealSeconds(seconds);
        load.AllowActivation = true;
    }
}
