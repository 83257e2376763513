/*
 * Checks the screen edges reported as covered by a Bluebell banner, and the stacking of a banner
 * against a full-screen ad. Each test builds a world through Start, loads ads with a plain request
 * and moves time on with Run, since loads are answered only as the world steps. Results are read
 * from the ad canvas, which AdCanvas finds by name among the interface system's canvases. The
 * world belongs to the test, which disposes it at its end.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Services.Ads;
using NineMonths.Services.Ads.Screen;

namespace NineMonths.Services.Tests.Ads;

/// <summary>A shown banner tells the game's screens which edge of the window it takes, and gives it back when it goes.</summary>
public class BannerEdgesTests
{
    /// <summary>
    /// EdgeInsets takes left, right, top, bottom here: the bottom-left rectangle gives 600 first,
    /// the top strip 64 third. A strip in a corner still counts against top or bottom, while a
    /// rectangle in a corner counts against its side.
    /// </summary>
    public static TheoryData<string, BluebellBannerSize, BluebellPlace, EdgeInsets> Banners => new()
    {
        { "full-width strip on top", BluebellBannerSize.FullWidth(landscape: true), BluebellPlace.Top, new EdgeInsets(0, 0, 64, 0) },
        { "standard strip at the bottom", BluebellBannerSize.Standard, BluebellPlace.Bottom, new EdgeInsets(0, 0, 0, 100) },
        { "standard strip in the top right corner", BluebellBannerSize.Standard, BluebellPlace.TopRight, new EdgeInsets(0, 0, 100, 0) },
        { "medium rectangle bottom left takes the left side", BluebellBannerSize.MediumRectangle, BluebellPlace.BottomLeft, new EdgeInsets(600, 0, 0, 0) },
        { "medium rectangle bottom right takes the right side", BluebellBannerSize.MediumRectangle, BluebellPlace.BottomRight, new EdgeInsets(0, 600, 0, 0) },
        { "centred rectangle takes no edge", BluebellBannerSize.MediumRectangle, BluebellPlace.Centre, default },
    };

    [Theory]
    [MemberData(nameof(Banners))]
    public void AShownBannerCoversItsEdgeUntilItIsHidden(string why, BluebellBannerSize size, BluebellPlace place, EdgeInsets covered)
    {
        var (world, network) = Start();
        using var _ = world;
        var banner = new BluebellBanner(network, "unit/banner", size, place);
        banner.Load(new BluebellRequest());
        Run(world, network, 2);

        // Assert.True is used instead of Assert.Equal so that a failure prints the row's
        // description.
        Assert.True(covered == AdCanvas(world).CoveredEdges, why);
        banner.Hide();
        Run(world, network, 0.1);
        Assert.True(AdCanvas(world).CoveredEdges.IsEmpty, why);
    }

    [Fact]
    public void ABannerArrivingDuringAFullScreenAdStaysUnderIt()
    {
        var (world, network) = Start();
        using var _ = world;
        BluebellFullScreenAd? loaded = null;
        network.Load(BluebellFormat.Interstitial, "unit/full", new BluebellRequest(), (ad, _) => loaded = ad);
        Run(world, network, 1);
        loaded!.Show();
        Run(world, network, 0.1);

        // The banner is requested only once the interstitial is up, so it is the later arrival on
        // the canvas.
        new BluebellBanner(network, "unit/banner", BluebellBannerSize.MediumRectangle, BluebellPlace.BottomLeft).Load(new BluebellRequest());
        Run(world, network, 1);

        // Order among the children matters: the interstitial must remain last although the banner
        // joined after it.
        var layer = AdCanvas(world).Owner.Children;
        Assert.Equal(2, layer.Count);
        Assert.Equal(BluebellFormat.Interstitial.ToString(), layer[^1].Name);
    }

    private static (World World, BluebellNetwork Network) Start()
    {
        var world = new World();
        var network = world.GetSystem<BluebellNetwork>();
        // A fixed load time of 0.1 seconds without spread or consent keeps the runs short and
        // repeatable.
        network.Behaviour = new BluebellBehaviour { StartSeconds = 0, LoadSeconds = 0.1, LoadSpreadSeconds = 0, ConsentRequired = false };
        world.Scenes.Registry.Register("Empty", scene => scene.CreateObject("Nothing"));
        world.Scenes.Open("Empty");
        network.Start(_ => { });
        return (world, network);
    }

    /// <summary>
    /// Single throws when no canvas, or more than one, has the name, so call this only after an ad
    /// has been shown.
    /// </summary>
    private static Canvas AdCanvas(World world) =>
        world.GetSystem<InterfaceSystem>().Canvases.Single(canvas => canvas.Owner.Name == BluebellScreen.CanvasName);

    /// <summary>
    /// Steps at 60 frames a second and drains the network after each one; 0.1 seconds makes 6
    /// steps.
    /// </summary>
    private static void Run(World world, BluebellNetwork network, double seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            world.Step(1.0 / 60);
            network.Drain();
        }
    }
}
