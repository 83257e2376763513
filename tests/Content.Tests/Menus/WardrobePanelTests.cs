using NineMonths.Engine.Input;
using NineMonths.Game.Core;

namespace NineMonths.Content.Tests.Menus;

/// <summary>The wardrobe as built in the main menu: buying through its dialogs, and the back key closing them first.</summary>
[Collection(MenuCollection.Name)]
public class WardrobePanelTests
{
    private const string Panel = "MainMenuCanvas/SelectionScreen";

    private static MenuBench Open(int coins)
    {
        var bench = new MenuBench(GameConstants.MainMenu, world => world.Store.SetInt(GameConstants.TotalCoins, coins));
        Assert.Null(bench.Click("MainMenuCanvas/MainMenu/PlayButton"));
        bench.StepSeconds(1);
        Assert.Null(bench.Click(Panel + "/OutfitSlot/NextVehicle_Btn"));
        Assert.Null(bench.Click(Panel + "/OutfitSlot/NextVehicle_Btn"));
        bench.StepSeconds(0.5);
        return bench;
    }

    [Fact]
    public void BuyingTheTracksuitThroughItsDialogsMarksItYoursAndOffersNext()
    {
        using var bench = Open(coins: 450);
        Assert.Equal("300", bench.At(Panel + "/Offer/PriceObj/Amount").Get<Engine.UI.RichText>()!.Text);
        Assert.Null(bench.Click(Panel + "/Offer/BuyButton"));
        bench.StepSeconds(0.5);
        Assert.Null(bench.Click("MainMenuCanvas/PurchaseDialog/Card/Buttons/YesButton"));
        bench.StepSeconds(0.8);
        Assert.Equal(150, bench.World.Store.GetInt(GameConstants.TotalCoins));
        Assert.Equal(1, bench.World.Store.GetInt("Character2"));
        Assert.True(bench.At(Panel + "/NextButton").IsActiveInTree);
        Assert.False(bench.At(Panel + "/Offer/BuyButton").IsActiveInTree);
        Assert.True(bench.At(Panel + "/OutfitSlot/Outfit2/Owned").IsActiveInTree);
        Assert.Equal("150", bench.At(Panel + "/Coins/Amount").Get<Engine.UI.RichText>()!.Text);
    }

    [Theory]
    [InlineData(450, "MainMenuCanvas/PurchaseDialog")]
    [InlineData(100, "MainMenuCanvas/NoCoinsDialog")]
    public void TheBackKeyClosesTheOpenDialogBeforeThePanel(int coins, string dialog)
    {
        using var bench = Open(coins);
        Assert.Null(bench.Click(Panel + "/Offer/BuyButton"));
        bench.StepSeconds(0.5);
        Assert.True(bench.At(dialog).IsActiveInTree);
        bench.Tap(Key.Escape);
        Assert.False(bench.At(dialog).IsActive);
        Assert.True(bench.At(Panel).IsActive);
        bench.Tap(Key.Escape);
        Assert.False(bench.At(Panel).IsActive);
        Assert.Equal(coins, bench.World.Store.GetInt(GameConstants.TotalCoins));
    }
}
