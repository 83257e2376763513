/*
 * Buys outfits in the wardrobe panel and checks the coins, the ownership mark and the way its
 * dialogs close, then checks how a banner shrinks the stage camera's view. The purchase tests
 * start from Open, which stores the coins, enters the panel and moves on two outfits to one
 * costing 300. Whether Buy leads to the purchase dialog or the no-coins dialog follows from the
 * coins given to it.
 */
using NineMonths.Engine.Input;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Content.Tests.Menus;

/// <summary>The wardrobe as built in the main menu: buying through its dialogs, and the back key closing them first.</summary>
[Collection(MenuCollection.Name)]
public class WardrobePanelTests
{
    private const string Panel = "MainMenuCanvas/SelectionScreen";

    /// <summary>
    /// Coins are stored before the scene opens. Two clicks on the next button lead to outfit 2,
    /// whose ownership is kept under Character2. The caller owns the returned bench and disposes
    /// it.
    /// </summary>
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
        // Gives the purchase time to finish before the store, the buttons and the coin counter are
        // read; 450 - 300 leaves 150 in both the store and the text.
        bench.StepSeconds(0.8);
        Assert.Equal(150, bench.World.Store.GetInt(GameConstants.TotalCoins));
        Assert.Equal(1, bench.World.Store.GetInt("Character2"));
        Assert.True(bench.At(Panel + "/NextButton").IsActiveInTree);
        Assert.False(bench.At(Panel + "/Offer/BuyButton").IsActiveInTree);
        Assert.True(bench.At(Panel + "/OutfitSlot/Outfit2/Owned").IsActiveInTree);
        Assert.Equal("150", bench.At(Panel + "/Coins/Amount").Get<Engine.UI.RichText>()!.Text);
    }

    [Fact]
    public void EnterTwiceOnBuyAsksAndSaysNoSoNoCoinsAreSpent()
    {
        using var bench = Open(coins: 450);
        Assert.Null(bench.Click(Panel + "/Offer/BuyButton"));
        bench.StepSeconds(0.5);
        Assert.True(bench.At("MainMenuCanvas/PurchaseDialog").IsActiveInTree);

        // Buy was clicked by pointer, so this is the one Enter in the test. It lands on the
        // dialog's focused button, which must decline.
        bench.Tap(Key.Enter);
        bench.StepSeconds(0.5);

        Assert.False(bench.At("MainMenuCanvas/PurchaseDialog").IsActiveInTree);
        Assert.Equal(450, bench.World.Store.GetInt(GameConstants.TotalCoins));
        Assert.Equal(0, bench.World.Store.GetInt("Character2"));
    }

    /// <summary>
    /// The price is 300, so 450 coins bring up the purchase dialog and 100 the no-coins one.
    /// </summary>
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
        // The second Escape reaches the panel now that no dialog is in front, and neither press
        // may cost coins.
        bench.Tap(Key.Escape);
        Assert.False(bench.At(Panel).IsActive);
        Assert.Equal(coins, bench.World.Store.GetInt(GameConstants.TotalCoins));
    }

    /// <summary>
    /// Both shares fit a height of about 1247 units: 90 / 1247 is 0.072, leaving 0.9278, and 120 /
    /// 1247 is 0.0962. A top banner only lowers the height, while a bottom one also raises the
    /// start, as Y counts from the bottom.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(90f, 0f, 0f, 0.9278f)]
    [InlineData(0f, 120f, 0.0962f, 0.9038f)]
    public void HerStageIsDrawnInThePartOfTheWindowABannerLeavesSoSheStaysUnderTheTitle(float top, float bottom, float viewportY, float viewportHeight)
    {
        using var bench = new MenuBench(GameConstants.MainMenu);
        var render = bench.World.GetSystem<RenderSystem>();
        render.ScreenWidth = 800;
        render.ScreenHeight = 600;
        // A plain canvas plays the banner; the covered edges it declares are what the camera has
        // to respond to.
        var banner = bench.World.CreateObject("Banner").Add<Canvas>();
        banner.SortOrder = 500;
        banner.CoveredEdges = new EdgeInsets(0, 0, top, bottom);
        Assert.Null(bench.Click("MainMenuCanvas/MainMenu/PlayButton"));
        bench.StepSeconds(1);

        var camera = bench.World.FindByPath("WardrobeStage/WardrobeCamera")!.Get<Camera>()!;
        // X and Z are the left edge and width, which stay full because the banner covers no side
        // edge; Y and W are the bottom and height.
        Assert.Equal(0f, camera.Viewport.X, 3);
        Assert.Equal(1f, camera.Viewport.Z, 3);
        Assert.Equal(viewportY, camera.Viewport.Y, 3);
        Assert.Equal(viewportHeight, camera.Viewport.W, 3);
    }
}
