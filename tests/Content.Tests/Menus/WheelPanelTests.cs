/*
 * Drives the main menu's wheel screen through a MenuBench, which clicks buttons by path and steps
 * time. One test turns the disc by hand and compares the prize drawn nearest the pointer with the
 * segment the wheel's own logic gives for that angle. The other plays a real spin to its win card
 * and taps Escape both during and after it.
 */
using System.Numerics;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Wardrobe;

namespace NineMonths.Content.Tests.Menus;

/// <summary>The wheel as drawn: the prize under the pointer is the one the wheel pays for the angle it stopped at.</summary>
[Collection(MenuCollection.Name)]
public class WheelPanelTests
{
    private const string Disc = "MainMenuCanvas/WheelScreen/Card/Wheel/Disc";

    /// <summary>
    /// The angles 0.5 and 359 lie on either side of a full turn, so a drawing that slips where the
    /// angle wraps shows up here.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(22.5f)]
    [InlineData(44f)]
    [InlineData(100f)]
    [InlineData(200f)]
    [InlineData(300f)]
    [InlineData(359f)]
    public void ThePrizeUnderThePointerIsTheSegmentPaidForTheAngle(float angle)
    {
        using var bench = new MenuBench(GameConstants.MainMenu);
        Assert.Null(bench.Click("MainMenuCanvas/MainMenu/WheelButton"));
        bench.StepSeconds(1.5);
        var disc = bench.At(Disc);
        SpinWheel.SetAngle(disc, angle);
        bench.StepSeconds(0.1);
        var pointer = Centre(bench.At("MainMenuCanvas/WheelScreen/Card/Wheel/Pointer").Get<UiRect>()!);
        // Prize objects are numbered from 1, so the k found here compares directly with what
        // SegmentAt returns.
        var nearest = Enumerable.Range(1, WheelManager.Segments)
            .OrderBy(k => Vector2.Distance(Centre(bench.At($"{Disc}/Prize{k}").Get<UiRect>()!), pointer))
            .First();
        // The angle is read back from the disc, so both sides of the comparison speak of the disc
        // as it stands after the last step.
        Assert.Equal(disc.Get<WheelManager>()!.wheel.SegmentAt(SpinWheel.AngleOf(disc)), nearest);
    }

    [Fact]
    public void OpeningTheWheelOffersTheFreeSpinAndTheBackKeyWaitsForASpinToPay()
    {
        using var bench = new MenuBench(GameConstants.MainMenu);
        Assert.Null(bench.Click("MainMenuCanvas/MainMenu/WheelButton"));
        bench.StepSeconds(1.5);
        Assert.True(bench.At("MainMenuCanvas/WheelScreen/Card/Controls/SpinButton").IsActiveInTree);
        Assert.Null(bench.Click("MainMenuCanvas/WheelScreen/Card/Controls/SpinButton"));
        bench.Tap(Engine.Input.Key.Escape);
        Assert.True(bench.At("MainMenuCanvas/WheelScreen").IsActive);
        // Eight seconds must cover the whole spin, since the win card is expected straight after.
        bench.StepSeconds(8);
        Assert.True(bench.At("MainMenuCanvas/WheelScreen/Card/Win").IsActiveInTree);
        Assert.Null(bench.Click("MainMenuCanvas/WheelScreen/Card/Win/Card/Buttons/OkButton"));
        // The same key that left the screen open during the spin must close it once the win card
        // has been dismissed.
        bench.Tap(Engine.Input.Key.Escape);
        Assert.False(bench.At("MainMenuCanvas/WheelScreen").IsActive);
    }

    private static Vector2 Centre(UiRect rect) => new(rect.ScreenBounds.X + (rect.ScreenBounds.Width / 2), rect.ScreenBounds.Y + (rect.ScreenBounds.Height / 2));
}
