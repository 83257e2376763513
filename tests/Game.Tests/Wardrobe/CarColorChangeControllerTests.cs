/*
 * Checks that a colour tried on the car is kept only after a rewarded video has been watched.
 * Build opens a one-object scene in a fresh world and steps one frame; the tests then call
 * SelectColor, SaveColorWatchAd and CloseDialog directly and read the result off the car's
 * material.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Ads;
using NineMonths.Game.Tests.Support;
using NineMonths.Game.Wardrobe;

namespace NineMonths.Game.Tests.Wardrobe;

public class CarColorChangeControllerTests
{
    private static readonly Color Start = Color.FromHex("#C0392B");
    private static readonly Color[] Offered = [Color.FromHex("#2E86DE"), Color.FromHex("#27AE60"), Color.FromHex("#F1C40F")];

    private static (World World, CarColorChangeController Colours, RecordingAdsCoordinator Ads) Build()
    {
        var world = new World();
        var ads = new RecordingAdsCoordinator();
        AdsCoordinatorSlot.Register(world, ads);
        world.Scenes.Registry.Register("Drive", scene =>
        {
            var root = scene.CreateObject("Colours");
            var colours = root.Add<CarColorChangeController>();
            colours.CarMat = new Material(name: "Car") { Color = Start };
            colours.CarColors = [.. Offered];
            colours.Dialog = root.CreateChild("Dialog");
        });
        world.Scenes.Open("Drive");
        world.Step(1.0 / 60);
        return (world, CarColorChangeController.instance!, ads);
    }

    /// <summary>
    /// Indices 7 and -1 lie outside the three offered colours, so the last case also shows that a
    /// bad index neither throws nor changes which colour closing restores.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 2, 1, 7, -1 })]
    public void ClosingWithoutAVideoPutsBackTheStartingColour(int[] tried)
    {
        var (world, colours, _) = Build();
        using var owned = world;
        foreach (var i in tried)
        {
            colours.SelectColor(i);
        }
        colours.CloseDialog();
        Assert.Equal(Start, colours.CarMat!.Color);
        Assert.False(colours.Dialog!.IsActive);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void OnlyAWatchedVideoKeepsTheTriedColourEvenThroughALaterClose(bool watched, int kept)
    {
        var (world, colours, ads) = Build();
        using var owned = world;
        ads.RewardedVideoWatched = watched;
        colours.SelectColor(1);
        colours.SaveColorWatchAd();
        Assert.Equal(!watched, colours.Dialog!.IsActive);
        // A watched video has closed the dialog, so it is opened again by hand. Trying colour 2
        // and closing must then bring back colour 1 if the video was watched, and the starting
        // colour if it was not.
        colours.Dialog.IsActive = true;
        colours.SelectColor(2);
        colours.CloseDialog();
        Assert.Equal(kept >= 0 ? Offered[kept] : Start, colours.CarMat!.Color);
    }
}
