/*
 * Builds a world in which cross-promotion can be tested without a network or a browser. The
 * constructor swaps in the fake source and the recording opener, registers and opens a scene that
 * fills in the manager and placement properties, and steps one frame. A test then calls
 * ShowPlacements and Run, and reads what was asked for or opened from Pictures and Opener.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads.CrossPromotion;
using NineMonths.Services.Addresses;
using NineMonths.Services.Downloads;

namespace NineMonths.Game.Tests.Support;

/// <summary>
/// A world with the cross-promotion manager, one icon placement and one full-screen placement (both hidden until
/// <see cref="ShowPlacements"/>), pictures from a <see cref="FakePictureSource"/> and addresses recorded, not opened.
/// </summary>
internal sealed class CrossPromotionWorld : IDisposable
{
    public const string ThisGame = "com.quarrymint.ninemonths";

    public CrossPromotionWorld(bool online = true)
    {
        World = new World();
        // The services get their fakes before the scene opens, so the manager cannot reach the
        // real ones in its first frame. The reachability lambda captures the constructor's
        // argument, which fixes the answer unless a test replaces it.
        var downloads = World.GetSystem<PictureDownloads>();
        downloads.Source = Pictures;
        downloads.IsReachable = () => online;
        World.GetSystem<AddressOpening>().Opener = Opener;
        World.Scenes.Registry.Register("Promo", scene =>
        {
            Manager = scene.CreateObject("CrossPromotion").Add<AdsManager_StaticCp>();
            Manager.packageIdentifier = ThisGame;
            var iconHolder = scene.CreateObject("IconPlacement");
            iconHolder.Add<UiRect>();
            var icon = iconHolder.Add<Image>();
            iconHolder.CreateChild("Frame").Add<UiRect>();
            Icon = iconHolder.Add<AdsManager_CP_IconAd>();
            Icon.IconAd = icon;
            iconHolder.IsActive = false;
            var picture = scene.CreateObject("FullScreenPicture");
            picture.Add<UiRect>();
            var image = picture.Add<Image>();
            picture.IsActive = false;
            var placement = scene.CreateObject("FullScreenPlacement");
            FullScreen = placement.Add<AdsManager_CP_InterstatialAd>();
            FullScreen.InterstatialAd = picture;
            FullScreen.InterstatialImage = image;
            placement.IsActive = false;
        });
        World.Scenes.Open("Promo");
        World.Step(1.0 / 60);
    }

    public World World { get; }

    public FakePictureSource Pictures { get; } = new();

    public RecordingAddressOpener Opener { get; } = new();

    public AdsManager_StaticCp Manager { get; private set; } = null!;

    public AdsManager_CP_IconAd Icon { get; private set; } = null!;

    public AdsManager_CP_InterstatialAd FullScreen { get; private set; } = null!;

    public void ShowPlacements()
    {
        Icon.Owner.IsActive = true;
        FullScreen.Owner.IsActive = true;
    }

    public void Run(double seconds)
    {
        // A part of a frame counts as a whole one: 0.11 s gives 6.6, so seven frames run. Zero or
        // negative seconds run none.
        for (var i = 0; i < seconds * 60; i++)
        {
            World.Step(1.0 / 60);
        }
    }

    public void Dispose() => World.Dispose();
}
