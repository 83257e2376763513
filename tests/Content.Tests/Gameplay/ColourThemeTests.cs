using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;
using NineMonths.Game.Props;

namespace NineMonths.Content.Tests.Gameplay;

/// <summary>The story texts' theme of a level: the one chosen in the main menu's colour panel, or drawn at the level's start.</summary>
[Collection(InterfaceCollection.Name)]
public class ColourThemeTests
{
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
        var blue = world.Store.GetInt(CustomMainMenuButtons.Blue);
        if (!drawn)
        {
            Assert.Equal(savedBlue, blue);
        }
        var objective = GameManager.Instance!.ObjectiveText!;
        Assert.Equal(blue == 1, objective.Color == GameManager.Instance.StoryTextBlueColor);
    }
}
