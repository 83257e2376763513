/*
 * Tests the script commands that click interface objects and read their texts. MenuWorld builds a
 * small canvas with one working button, one hidden and one not interactable, and Run plays a
 * script on it frame by frame. The exit code tells whether the script passed, and the runner's
 * failure text tells why it did not. A malformed command is caught earlier, while the script is
 * parsed.
 */
using System.Numerics;
using NineMonths.App.Scripting;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.App.Tests.Scripting;

public class InterfaceCommandTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>A menu with a coin counter that a Reward button raises by 100, and a hidden Exit button.</summary>
    private static World MenuWorld()
    {
        var world = new World();
        world.Scenes.Registry.Register("Menu", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.Add<Canvas>();
            var coins = canvas.CreateChild("Coins");
            coins.Add<UiRect>();
            var label = coins.Add<RichText>();
            label.Text = "3000";
            var reward = AddButton(canvas, "Reward", new Vector2(0, -200));
            // The counter lives only in the label's text, so each click parses it, adds 100 and
            // writes it back: 3000, 3100, 3200.
            reward.Clicked.Add(() => label.Text = (int.Parse(label.Text) + 100).ToString());
            // Hides the button together with its caption, so a click is refused as hidden and the
            // text counts as not shown.
            AddButton(canvas, "Exit", new Vector2(0, 200)).Owner.IsActive = false;
            // Stays visible, which keeps this refusal apart from the hidden one.
            AddButton(canvas, "Spin", new Vector2(300, 0)).IsInteractable = false;
        });
        world.Scenes.Open("Menu");
        return world;
    }

    private static Button AddButton(SceneObject canvas, string name, Vector2 position)
    {
        var sceneObject = canvas.CreateChild(name);
        var rect = sceneObject.Add<UiRect>();
        rect.AnchoredPosition = position;
        // Positions differ by at least 300 across or 400 down, more than this size, so no button
        // covers another.
        rect.Size = new Vector2(200, 100);
        sceneObject.Add<Image>();
        var caption = sceneObject.CreateChild("Caption");
        caption.Add<UiRect>();
        // The text sits on a child, so a script that reads the button's path gets it from below
        // the button.
        caption.Add<PlainText>().Text = $"{name} now";
        return sceneObject.Add<Button>();
    }

    private static (int Code, string? Failure) Run(World world, string text)
    {
        var runner = new ScriptRunner(PlayScript.Parse(text, ScriptCommandRegistry.WithAllCommands()), new ScriptContext(world, new StringWriter(), capture: null));
        // A script gets at most 120 frames, two seconds of game time; Finish then settles the exit
        // code, whether or not every step was done.
        for (var frame = 0; frame < 120 && !runner.IsFinished; frame++)
        {
            runner.BeforeFrame();
            world.Step(Frame);
        }
        var code = runner.Finish(new StringWriter());
        return (code, runner.Failure);
    }

    [Fact]
    public void Clicks_reach_the_button_and_the_texts_read_back_what_it_changed()
    {
        using var world = MenuWorld();

        // Two clicks raise 3000 to 3200. The last two lines expect the same caption quoted and
        // unquoted, so words after the path count as one text.
        var (code, failure) = Run(world, "expect-text Canvas/Coins 3000\nclick Canvas/Reward\nclick Canvas/Reward\nexpect-text Canvas/Coins 3200\nexpect-text Canvas/Reward \"Reward now\"\nexpect-text Canvas/Reward Reward now");

        Assert.Null(failure);
        Assert.Equal(ExitCodes.Success, code);
    }

    /// <summary>
    /// The reasons are compared whole: line number, the command as written, then the cause.
    /// Changing the wording of a message breaks these rows.
    /// </summary>
    [Theory]
    [InlineData("click Canvas/Exit", "line 1 (click Canvas/Exit): cannot click: 'Canvas/Exit' is hidden.")]
    [InlineData("click Canvas/Spin", "line 1 (click Canvas/Spin): cannot click: 'Canvas/Spin' is not interactable.")]
    [InlineData("click Canvas/Coins", "line 1 (click Canvas/Coins): cannot click: 'Canvas/Coins' has no button, toggle or slider.")]
    [InlineData("click Canvas/Nothing", "line 1 (click Canvas/Nothing): there is no object at 'Canvas/Nothing'.")]
    [InlineData("expect-text Canvas/Coins 2999", "line 1 (expect-text Canvas/Coins 2999): 'Canvas/Coins' reads \"3000\", not \"2999\".")]
    [InlineData("expect-text Canvas/Exit \"Exit now\"", "line 1 (expect-text Canvas/Exit \"Exit now\"): 'Canvas/Exit' holds no shown text.")]
    public void A_refused_click_or_a_wrong_text_fails_the_script_with_the_reason(string script, string reason)
    {
        using var world = MenuWorld();

        var (code, failure) = Run(world, script);

        Assert.Equal(ExitCodes.ExpectationFailed, code);
        Assert.Equal(reason, failure);
    }

    [Fact]
    public void Expect_text_without_a_text_is_a_script_error()
    {
        // Parsing alone throws, so no world is needed, and the message shows the command's usage.
        var error = Assert.Throws<ScriptFormatException>(() => PlayScript.Parse("expect-text Canvas/Coins", ScriptCommandRegistry.WithAllCommands()));

        Assert.Contains("expect-text PATH TEXT", error.Message);
    }
}
