using NineMonths.Engine.Scenes;
using NineMonths.Game.Localisation;

namespace NineMonths.Content.Localisation;

/// <summary>The language's keepers in every scene: the long-lived language manager and font preloader, and the scene's plain-text font switcher.</summary>
public static class LanguageBuilder
{
    /// <summary>Adds them to <paramref name="scene"/>; the long-lived ones remove themselves when earlier ones exist.</summary>
    public static LanguageManager Build(Scene scene)
    {
        var keepers = scene.CreateObject("Language");
        var manager = keepers.Add<LanguageManager>();
        scene.CreateObject("Fonts").Add<FontPreloader>();
        scene.CreateObject("FontSwitcher").Add<FontSwitcher>();
        return manager;
    }
}
