/*
 * Opens each menu screen at three window sizes, gathers the boxes of what is shown and compares
 * them with the window and with one another. Screens supplies the cases, and the test reaches a
 * screen by clicking its openers in turn, then waits for movement to end. Boxes starts a walk by
 * Collect down the object tree, which takes a control as one box together with everything inside
 * it. Items inside a scroll view may lie outside the window but must still not overlap.
 */
using System.Drawing;
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Content.Tests.Menus;

/// <summary>Every control and text of the menus' screens stays on screen and clear of the others at small, common and large window sizes.</summary>
[Collection(MenuCollection.Name)]
public class MenuLayoutTests
{
    // Offered by itself on a first start.
    private const string LanguageScreen = "MainMenuCanvas/LanguageScreen";

    /// <summary>
    /// Yields nine cases for each of three sizes, 27 in all. The last value is the path to click to
    /// reach the screen, or null when it is there on arrival.
    /// </summary>
    public static TheoryData<int, int, string, string?> Screens()
    {
        var data = new TheoryData<int, int, string, string?>();
        foreach (var (width, height) in new[] { (800, 600), (1280, 720), (2560, 1440) })
        {
            data.Add(width, height, "MainMenuCanvas/MainMenu", null);
            data.Add(width, height, "MainMenuCanvas/SelectionScreen", "MainMenuCanvas/MainMenu/PlayButton");
            // Several clicks are joined with a bar and made from left to right; this case looks at
            // the panel after moving on to the next outfit.
            data.Add(width, height, "MainMenuCanvas/SelectionScreen", "MainMenuCanvas/MainMenu/PlayButton|MainMenuCanvas/SelectionScreen/OutfitSlot/NextVehicle_Btn");
            data.Add(width, height, "MainMenuCanvas/WheelScreen", "MainMenuCanvas/MainMenu/WheelButton");
            data.Add(width, height, "MainMenuCanvas/SettingsScreen", "MainMenuCanvas/MainMenu/Buttons/SettingsButton");
            data.Add(width, height, "MainMenuCanvas/ColourScreen", "MainMenuCanvas/MainMenu/Buttons/ColoursButton");
            data.Add(width, height, "MainMenuCanvas/ExitDialog", "MainMenuCanvas/MainMenu/ExitButton");
            data.Add(width, height, LanguageScreen, null);
            data.Add(width, height, "LevelSelectionCanvas", null);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NothingOverlapsOrLeavesTheScreen(int width, int height, string screenPath, string? opener)
    {
        var scene = screenPath.StartsWith("LevelSelection", StringComparison.Ordinal) ? GameConstants.LevelSelection : GameConstants.MainMenu;
        using var bench = new MenuBench(scene, world =>
        {
            // Replaces the bench's default size before the scene opens, so the first layout is
            // already made for this window.
            world.GetSystem<InterfaceSystem>().ScreenSize = new Vector2(width, height);
            world.Store.SetInt(GameConstants.UnlockedLevels, 5);
        }, languageOffered: screenPath != LanguageScreen);
        // A null opener becomes an empty list and the loop is skipped.
        foreach (var click in opener?.Split('|') ?? [])
        {
            Assert.Null(bench.Click(click));
            bench.StepSeconds(0.5);
        }
        bench.StepSeconds(2.5);
        var boxes = Boxes(bench.At(screenPath));
        Assert.NotEmpty(boxes);
        var screen = new RectangleF(0, 0, width, height);
        foreach (var (item, bounds, scrolled) in boxes)
        {
            // A scrolled item is let off the window check, since it may rightly be out of view.
            Assert.True(scrolled || screen.Contains(Shrunk(bounds)), $"'{item.Path}' at {bounds} leaves the {width}×{height} screen.");
        }
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                // Each pair is compared once, as j starts after i. Boxes spanning 0 to 100 and 100
                // to 200 shrink to 1–99 and 101–199, so touching passes while an overlap of more
                // than two pixels fails.
                Assert.False(Shrunk(boxes[i].Bounds).IntersectsWith(Shrunk(boxes[j].Bounds)),
                    $"'{boxes[i].Item.Path}' {boxes[i].Bounds} overlaps '{boxes[j].Item.Path}' {boxes[j].Bounds} at {width}×{height}.");
            }
        }
    }

    // A pixel of slack on each side, for rounding where two boxes only touch.
    private static RectangleF Shrunk(RectangleF bounds) => RectangleF.Inflate(bounds, -1, -1);

    /// <summary>The shown controls, and the shown texts that are not part of a control, under <paramref name="root"/>.</summary>
    private static List<(SceneObject Item, RectangleF Bounds, bool Scrolled)> Boxes(SceneObject root)
    {
        var boxes = new List<(SceneObject, RectangleF, bool)>();
        Collect(root, insideControl: false, scrolled: false, boxes);
        return boxes;
    }

    /// <summary>
    /// Adds to the shared list and passes two facts down: whether an ancestor is a control and
    /// whether one scrolls.
    /// </summary>
    private static void Collect(SceneObject item, bool insideControl, bool scrolled, List<(SceneObject, RectangleF, bool)> boxes)
    {
        // An inactive item ends the walk here, so nothing below it is looked at.
        if (!item.IsActiveInTree)
        {
            return;
        }
        var control = item.Get<Selectable>() is not null;
        var text = item.Get<RichText>() is { } label && !string.IsNullOrEmpty(label.Text);
        // Inside a control nothing more is listed, or a button would be reported as overlapping
        // its own caption.
        if (!insideControl && (control || text) && item.Get<UiRect>() is { } rect)
        {
            boxes.Add((item, rect.ScreenBounds, scrolled));
        }
        // Takes effect for the children and not for the item itself, so the scroll view's own box,
        // if listed, must still fit the window.
        var scrolls = scrolled || item.Get<ScrollView>() is not null;
        foreach (var child in item.Children)
        {
            Collect(child, insideControl || control, scrolls, boxes);
        }
    }
}
