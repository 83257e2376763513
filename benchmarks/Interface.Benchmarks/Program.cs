/*
 * Builds one shop screen and passes three actions to Report: a world step with a moving pointer, a
 * hit test and the building of a draw list. The three share the same world, so the later two work
 * on the interface as the last step left it. The world is stepped 200 frames first, after the
 * screen size and pointer are set, so layout is done before timing starts.
 */
using System.Diagnostics;
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;

namespace NineMonths.Interface.Benchmarks;

/// <summary>
/// A busy screen — a scrolling list of 200 rows, each a card with a label, a price and a button, under a header of
/// controls — measured for one frame of pointer handling, one hit test and one draw list.
/// </summary>
internal static class Program
{
    private const int Rows = 200;
    private const int WarmUp = 200;
    private const int Measured = 2000;

    private static void Main()
    {
        using var world = new World();
        world.Scenes.Registry.Register("Shop", Build);
        world.Scenes.Open("Shop");
        var ui = world.GetSystem<InterfaceSystem>();
        ui.ScreenSize = new Vector2(1280, 720);
        var input = world.GetSystem<InputState>();
        input.Scripted.Pointer = new Vector2(640, 400);
        world.StepFrames(WarmUp);

        Report("frame with the pointer moving", () =>
        {
            // Moves the pointer through y 300 to 499 with the frame count, so successive frames
            // don't test the same point. It is set before the step that reads it.
            input.Scripted.Pointer = new Vector2(640, 300 + (world.Time.FrameCount % 200));
            world.Step(1.0 / 60);
        });
        Report("hit test", () => ui.ElementAt(new Vector2(640, 400)));
        var commands = 0;
        // Keeps the count from the last run for the summary line below.
        Report("draw list", () => commands = ui.BuildDrawList().Count);
        Console.WriteLine($"elements: {Rows * 4 + 12}, draw commands: {commands}");
    }

    /// <summary>
    /// Runs the action 200 times untimed, so that compiling and first-use allocation don't count,
    /// then averages 2000 runs. Collecting in between keeps earlier garbage from adding to the
    /// timed part. The cast to double keeps fractions of a byte per run.
    /// </summary>
    private static void Report(string what, Action run)
    {
        for (var i = 0; i < WarmUp; i++)
        {
            run();
        }
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Measured; i++)
        {
            run();
        }
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{what}: {clock.Elapsed.TotalMilliseconds / Measured:F4} ms, {(double)allocated / Measured / 1024:F1} KiB allocated");
    }

    private static void Build(NineMonths.Engine.Scenes.Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.Add<Canvas>();
        for (var i = 0; i < 6; i++)
        {
            var control = canvas.CreateChild($"Control{i}");
            var rect = control.Add<UiRect>();
            // Steps of 220 leave gaps of 20 between controls that are 200 wide.
            rect.AnchoredPosition = new Vector2(-600 + (i * 220), 440);
            rect.Size = new Vector2(200, 80);
            control.Add<Image>().CornerRadius = 20;
            control.Add<Button>();
        }
        var viewport = canvas.CreateChild("List");
        var view = viewport.Add<UiRect>();
        view.Size = new Vector2(1200, 700);
        view.ClipsContent = true;
        viewport.Add<Image>();
        var content = viewport.CreateChild("Content").Add<UiRect>();
        // Both anchors lie at y = 1 and span x from 0 to 1, so the content takes the width of the
        // viewport. The pivot is on the same edge, which keeps that edge in place when the height
        // changes.
        content.Anchor(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        var stack = content.Owner.Add<StackLayout>();
        stack.Spacing = 10;
        stack.StretchesChildren = true;
        for (var i = 0; i < Rows; i++)
        {
            var row = content.Owner.CreateChild($"Row{i}");
            // The width can be 0 because the stack stretches its children. With a height of 90 and
            // spacing of 10, the 200 rows need 19,990 in a viewport 700 high, so most of them lie
            // outside the clipped area.
            row.Add<UiRect>().Size = new Vector2(0, 90);
            row.Add<Image>().Shadow = ShadowStyle.Soft;
            AddText(row, $"Item {i}", new Vector2(-300, 0));
            AddText(row, $"{i * 10} coins", new Vector2(200, 0));
            var buy = row.CreateChild("Buy");
            var rect = buy.Add<UiRect>();
            rect.Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f));
            rect.AnchoredPosition = new Vector2(-100, 0);
            rect.Size = new Vector2(150, 60);
            buy.Add<Image>();
            buy.Add<Button>();
        }
        var scroll = viewport.Add<ScrollView>();
        // The scroll view gets the same rectangle that carries the stack, so scrolling moves the
        // rows together.
        scroll.Content = content;
        scroll.Horizontal = false;
    }

    private static void AddText(SceneObject row, string text, Vector2 position)
    {
        var label = row.CreateChild("Label");
        var rect = label.Add<UiRect>();
        rect.AnchoredPosition = position;
        rect.Size = new Vector2(400, 80);
        label.Add<RichText>().Text = text;
    }
}
