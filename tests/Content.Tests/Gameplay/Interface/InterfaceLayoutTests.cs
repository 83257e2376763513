/*
 * Checks by geometry that the gameplay interface fits its window, in three window sizes. One
 * theory shows the parts of play together in four states and compares their screen rectangles; the
 * other opens one screen at a time and looks at its card and buttons. Both gather rectangles after
 * a stepped frame and pass them to AssertApartAndOnScreen, which fails on a shape that leaves the
 * window or overlaps an unrelated one.
 */
using System.Drawing;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.VehicleController;

namespace NineMonths.Content.Tests.Gameplay.Interface;

[Collection(InterfaceCollection.Name)]
public class InterfaceLayoutTests
{
    /// <summary>
    /// Pairs three sizes with four states, which makes 12 cases. The state names are matched as
    /// text in ShowEverythingOfPlay, so a new or changed name must be handled there as well.
    /// </summary>
    public static TheoryData<int, int, string> PlayStates
    {
        get
        {
            var data = new TheoryData<int, int, string>();
            foreach (var (width, height) in Sizes)
            {
                foreach (var state in new[] { "walking", "engine off", "driving with arrows", "driving with the wheel" })
                {
                    data.Add(width, height, state);
                }
            }
            return data;
        }
    }

    public static TheoryData<int, int, string> ScreenStates
    {
        get
        {
            var data = new TheoryData<int, int, string>();
            foreach (var (width, height) in Sizes)
            {
                foreach (var screen in new[] { "PauseScreen", "ObjectiveScreen", "CompleteScreen", "FailedScreen", "TimeUpScreen", "FreeDressScreen", "NewOutfitPanel", "AdBreak", "ExitDialog", "CarColourDialog" })
                {
                    data.Add(width, height, screen);
                }
            }
            return data;
        }
    }

    /// <summary>
    /// Two sizes are 16:9 and 800x600 is 4:3, so the layout is also tried in a narrower shape.
    /// </summary>
    private static (int, int)[] Sizes => [(1280, 720), (1920, 1080), (800, 600)];

    [Theory]
    [MemberData(nameof(PlayStates))]
    public void No_two_shown_controls_or_panels_of_play_overlap_and_all_are_on_screen(int width, int height, string state)
    {
        using var bench = new InterfaceBench(width, height);
        ShowEverythingOfPlay(bench, state);
        // Rectangles are read after this frame so that they reflect the parts just shown and the
        // long objective text.
        bench.World.Step(InterfaceBench.Frame);

        var shapes = ShownControls(bench.World, exceptPad: true).Concat(Panels(bench.Parts)).ToList();

        AssertApartAndOnScreen(shapes, width, height);
        // An empty list would pass the check above without comparing anything, so a least number
        // of shapes is required.
        Assert.True(shapes.Count >= 12, $"only {shapes.Count} shapes were shown");
    }

    [Theory]
    [MemberData(nameof(ScreenStates))]
    public void A_screen_fits_the_window_and_its_buttons_stand_apart_on_its_card(int width, int height, string name)
    {
        using var bench = new InterfaceBench(width, height);
        var screen = bench.At("GameplayCanvas/" + name);
        screen.IsActive = true;
        bench.World.Step(InterfaceBench.Frame);
        var card = screen.FindChild("Card")!.Get<UiRect>()!;

        // The slash after the screen's path keeps out a sibling whose name merely begins the same
        // way, and usable controls outside the screen are dropped.
        var buttons = ShownControls(bench.World, exceptPad: true).Where(s => s.Rect.Owner.Path.StartsWith(screen.Path + "/", StringComparison.Ordinal)).ToList();

        // The card goes in as the exception: it must still lie within the window, but buttons may
        // overlap it. A screen without usable buttons still has its card checked.
        AssertApartAndOnScreen([.. buttons, (card, card.ScreenBounds)], width, height, except: card);
        foreach (var (rect, bounds) in buttons)
        {
            // The card is grown by one unit on each side, so a button that passes its edge by a
            // fraction is accepted.
            Assert.True(Inflate(card.ScreenBounds, 1).Contains(bounds), $"{rect.Owner.Path} sticks out of its card at {width}x{height}");
        }
        // The corner point lies outside the card, and finding the screen itself there shows that
        // it covers play and takes the pointer.
        var covering = bench.World.GetSystem<InterfaceSystem>().ElementAt(new System.Numerics.Vector2(5, 5));
        Assert.Equal(screen, covering?.Owner);
    }

    /// <summary>
    /// Switches on parts that may not appear together in a real run, to get the most crowded
    /// layout. The states build on each other: "walking" leaves the car out, "engine off" shows the
    /// car controls, and both "driving" states also start the engine.
    /// </summary>
    private static void ShowEverythingOfPlay(InterfaceBench bench, string state)
    {
        var parts = bench.Parts;
        foreach (var shown in new[] { parts.PickItemButton, parts.skipButton, parts.CarDriveButton, parts.Counter, parts.SkipLevelButton, parts.HurryText, parts.StoryObj, parts.parkingImage })
        {
            shown.IsActive = true;
        }
        parts.ObjectiveText.Text = "Carry the glass of water to the kitchen window, quickly.";
        bench.World.GetSystem<SteeringSettings>().SteerByWheel = state == "driving with the wheel";
        if (state != "walking")
        {
            bench.Rig.Manager.ActivateCarControls();
        }
        if (state.StartsWith("driving", StringComparison.Ordinal))
        {
            bench.Rig.Manager.startEnginebuttonPressed();
        }
    }

    /// <summary>
    /// The camera pad can be left out because it takes drags over an open area of the screen and is
    /// not a button that has to stand apart.
    /// </summary>
    private static IEnumerable<(UiRect Rect, RectangleF Bounds)> ShownControls(World world, bool exceptPad) =>
        world.FindComponents<Selectable>()
            .Where(control => control.CanBeUsed && !(exceptPad && control.Owner.Name == "CameraTouchPad"))
            .Select(control => control.Owner.Get<UiRect>()!)
            .Select(rect => (rect, rect.ScreenBounds));

    /// <summary>
    /// The timer and objective texts are represented by their parents, the panels that hold them.
    /// Panels hidden in the current state are skipped, such as the objective line when it makes way
    /// for the story panel.
    /// </summary>
    private static IEnumerable<(UiRect Rect, RectangleF Bounds)> Panels(GameplayInterfaceParts parts) =>
        new[] { parts.TimerText.Owner.Parent!, parts.HurryText, parts.ObjectiveText.Owner.Parent!, parts.Counter, parts.MiniMap, parts.parkingImage, parts.StoryObj }
            .Where(panel => panel.IsActiveInTree)
            .Select(panel => panel.Get<UiRect>()!)
            .Select(rect => (rect, rect.ScreenBounds));

    private static void AssertApartAndOnScreen(List<(UiRect Rect, RectangleF Bounds)> shapes, int width, int height, UiRect? except = null)
    {
        var screen = new RectangleF(0, 0, width, height);
        for (var i = 0; i < shapes.Count; i++)
        {
            var (rect, bounds) = shapes[i];
            Assert.True(screen.Contains(bounds), $"{rect.Owner.Path} at {bounds} leaves the {width}x{height} window");
            // Starting at i + 1 compares each pair once. Rectangles that merely share an edge do
            // not intersect, so neighbours may touch.
            for (var j = i + 1; j < shapes.Count; j++)
            {
                var (other, otherBounds) = shapes[j];
                if (rect == except || other == except || IsInside(rect, other))
                {
                    continue;
                }
                Assert.False(bounds.IntersectsWith(otherBounds), $"{rect.Owner.Path} {bounds} overlaps {other.Owner.Path} {otherBounds} at {width}x{height}");
            }
        }
    }

    /// <summary>A control on a panel (a button on its card) sits inside it by design.</summary>
    private static bool IsInside(UiRect a, UiRect b) =>
        a.Owner.Path.StartsWith(b.Owner.Path + "/", StringComparison.Ordinal) || b.Owner.Path.StartsWith(a.Owner.Path + "/", StringComparison.Ordinal);

    private static RectangleF Inflate(RectangleF rect, float by) => RectangleF.Inflate(rect, by, by);
}
