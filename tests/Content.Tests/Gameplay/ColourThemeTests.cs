/*
 * Opens levels with different saved theme settings and checks the colours that result. The
 * settings are written in the before callback, ahead of the scene being built. A UIColorChange
 * component in the world marks a theme that was drawn, and the saved Blue value tells which theme
 * is in force.
 */
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;
using NineMonths.Game.Props;

namespace NineMonths.Content.Tests.Gameplay;

/// <summary>The story texts' theme of a level: the one chosen in the main menu's colour panel, or drawn at the level's start.</summary>
[Collection(InterfaceCollection.Name)]
public class ColourThemeTests
{
    /// <summary>
    /// A missing choice and a saved DrawnTheme must behave alike, while the two chosen themes come
    /// with the Blue value that belongs to them.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData(CustomMainMenuButtons.DrawnTheme, 1, true)]
    [InlineData(CustomMainMenuButtons.BlueTheme, 1, false)]
    [InlineData(CustomMainMenuButtons.WarmTheme, 0, false)]
    public void A_level_draws_its_theme_unless_the_player_chose_one(int? chosen, int savedBlue, bool drawn)
    {
        using var world = GameplayWorld.Open(3, before: w =>
        {
            w.Store.SetInt(CustomMainMenuButtons.Blue, savedBlue);
            if (chosen is { } theme)
            {
                w.Store.SetInt(CustomMainMenuButtons.ChosenThemeKey, theme);
            }
        });
        world.StepFor(0.5);

        Assert.Equal(drawn, world.FindComponent<UIColorChange>() is not null);
        // Read back after the start because a draw may replace the saved value. Only a chosen
        // theme has to leave it untouched.
        var blue = world.Store.GetInt(CustomMainMenuButtons.Blue);
        if (!drawn)
        {
            Assert.Equal(savedBlue, blue);
        }
        var objective = GameManager.Instance!.ObjectiveText!;
        // Compares against whatever value is now saved, so the check holds whichever way the draw
        // falls.
        Assert.Equal(blue == 1, objective.Color == GameManager.Instance.StoryTextBlueColor);
    }

    [Theory]
    [InlineData(CustomMainMenuButtons.BlueTheme, true)]
    [InlineData(CustomMainMenuButtons.WarmTheme, false)]
    public void In_the_blue_theme_the_story_panel_turns_deep_blue_under_its_pale_pink_lines(int chosen, bool blue)
    {
        using var world = GameplayWorld.Open(6, before: w =>
        {
            // The theme constants also serve as Blue values, so one number can be stored under
            // both keys.
            w.Store.SetInt(CustomMainMenuButtons.Blue, chosen);
            w.Store.SetInt(CustomMainMenuButtons.ChosenThemeKey, chosen);
        });
        world.StepFor(0.5);

        var backing = world.FindByPath("GameplayCanvas/TrainerTalk", includeInactive: true)!.Get<Engine.UI.Image>()!;
        // The backing has a picture only in the blue theme and stays without one in the warm
        // theme.
        Assert.Equal(blue, backing.Picture is not null);
    }

    [Fact]
    public void A_drawn_theme_carries_the_story_panels_backings_to_turn()
    {
        using var world = GameplayWorld.Open(6);
        world.StepFor(0.5);

        var theme = world.FindComponent<UIColorChange>()!;
        var backing = world.FindByPath("GameplayCanvas/TrainerTalk", includeInactive: true)!.Get<Engine.UI.Image>()!;
        Assert.Contains(backing, theme.UIimages);
        // The images and their sprites are kept in two lists, which must stay equally long to be
        // matched up.
        Assert.Equal(theme.UIimages.Count, theme.UISprites.Count);
        // The draw is random to this test, so the expected backing is worked out from the value it
        // saved.
        Assert.Equal(world.Store.GetInt(CustomMainMenuButtons.Blue) == 1, backing.Picture is not null);
    }
}
