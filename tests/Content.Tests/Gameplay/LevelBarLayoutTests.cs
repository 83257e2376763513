/*
 * Checks, per level and language, that the objective line with its goal text ends at or above the
 * top of a HUD bar. The language has to be in use before the goal is looked up, and layout has to
 * run after the text and the bar's visibility change, because the screen bounds are read straight
 * afterwards.
 */
using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Engine.Assets;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;

namespace NineMonths.Content.Tests.Gameplay;

[Collection(InterfaceCollection.Name)]
public class LevelBarLayoutTests
{
    [Theory]
    [InlineData(6, "TreadmillHud/Stamina", "ru")]
    [InlineData(6, "TreadmillHud/Stamina", "de")]
    [InlineData(6, "TreadmillHud/Stamina", "ar")]
    [InlineData(13, "ExtinguishingHud/FireProgress", "ru")]
    public void A_levels_bar_stays_clear_of_the_objective_line_when_its_goal_wraps(int level, string bar, string code)
    {
        using var world = GameplayWorld.Open(level, before: w =>
        {
            w.GetSystem<InterfaceSystem>().ScreenSize = new Vector2(1280, 720);
            w.Store.SetString(LanguageManager.LanguageCodeKey, code);
        });
        // Waits up to 120 frames for the saved language to become the selected one, letting
        // background loading finish before each frame. Running out of frames does not fail here.
        for (var i = 0; i < 120 && world.GetSystem<LocalisationSystem>().SelectedLanguage?.Code != code; i++)
        {
            world.GetSystem<AssetLoader>().WaitForRunningWork(TimeSpan.FromSeconds(10));
            world.StepFrames(1);
        }
        var line = world.FindComponents<BackingFollowsText>().Single(fit => fit.Text?.Owner.Name == "ObjectiveText");
        var goal = world.GetSystem<LocalisationSystem>().FindTable("LevelTitles")!.Find($"L{level:00}_GOAL", code)!;
        line.Text!.Text = goal;
        var hud = world.FindByPath($"GameplayCanvas/{bar}", includeInactive: true)!;
        // An inactive ancestor would keep the bar hidden, so the whole chain up to the root is
        // switched on.
        for (var node = hud; node is not null; node = node.Parent)
        {
            node.IsActive = true;
        }
        world.StepFrames(2);
        world.GetSystem<InterfaceSystem>().Layout();

        var objective = line.Owner.Get<UiRect>()!.ScreenBounds;
        var shown = hud.Get<UiRect>()!.ScreenBounds;
        Assert.True(objective.Bottom <= shown.Top, $"the objective line ends at {objective.Bottom}, under the bar's top at {shown.Top}");
    }
}
