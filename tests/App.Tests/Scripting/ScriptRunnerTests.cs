/*
 * Runs short play scripts against a small world with two empty scenes and checks the exit code,
 * the failure text and what the script did to input or waited for. SceneWorld builds the world,
 * and Run drives a ScriptRunner over it at 60 frames a second until the script finishes or the
 * frames run out. The components at the end watch input from inside a frame, while an eachFrame
 * callback looks at or changes the world after each step. Every test makes its own world, so no
 * state passes between them.
 */
using NineMonths.App.Scripting;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;

namespace NineMonths.App.Tests.Scripting;

public class ScriptRunnerTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// Both scenes are registered with empty builders, so a script can wait for "Next" without any
    /// content being made. The build action runs last, after "Test" has been opened, so the objects
    /// it adds come after that call.
    /// </summary>
    private static World SceneWorld(Action<World>? build = null)
    {
        var world = new World();
        world.Scenes.Registry.Register("Test", _ => { });
        world.Scenes.Registry.Register("Next", _ => { });
        world.Scenes.Open("Test");
        build?.Invoke(world);
        return world;
    }

    /// <summary>Runs the script frame by frame as the headless loop does; returns the exit code, the failure and the output.</summary>
    private static (int Code, string? Failure, string Output) Run(World world, string text, int maxFrames = 600, Action<World>? eachFrame = null)
    {
        var output = new StringWriter();
        // With capture null there is nothing to take a picture with, which is how a screenshot
        // step learns that the run is headless.
        var runner = new ScriptRunner(PlayScript.Parse(text, ScriptCommandRegistry.WithAllCommands()), new ScriptContext(world, output, capture: null));
        for (var frame = 0; frame < maxFrames; frame++)
        {
            // The script acts before the step, so components see the input it sets in that same
            // frame. The check for the end sits between the two: once the last step is done, the
            // world is not stepped again.
            runner.BeforeFrame();
            if (runner.IsFinished)
            {
                break;
            }
            world.Step(Frame);
            eachFrame?.Invoke(world);
        }
        var errors = new StringWriter();
        // Finish must run before Failure is read, because a script still under way when the frames
        // run out gets its failure only here. What it writes to errors is dropped.
        var code = runner.Finish(errors);
        return (code, runner.Failure, output.ToString());
    }

    [Fact]
    public void A_held_key_is_seen_pressed_once_held_for_its_time_and_released_once()
    {
        using var world = SceneWorld();
        var recorder = world.CreateObject("Recorder").Add<KeyRecorder>();

        // At 60 frames a second 0.1 s is 6 frames, and a seventh is allowed for rounding in the
        // summed time. The wait after it keeps the world stepping for about 3 more frames, so the
        // recorder can see the release before the run ends.
        var (code, _, _) = Run(world, "key E 0.1\nwait 0.05");

        Assert.Equal(ExitCodes.Success, code);
        Assert.Equal(1, recorder.Presses);
        Assert.Equal(1, recorder.Releases);
        Assert.InRange(recorder.HeldFrames, 6, 7);
    }

    [Fact]
    public void Keys_joined_by_a_plus_are_held_together()
    {
        using var world = SceneWorld();
        var input = world.GetSystem<InputState>();
        var together = 0;
        // A frame counts only when both keys are down in it, so keys pressed one after the other
        // would leave the count at zero.
        world.CreateObject("Watcher").Add(new FrameWatcher(() => together += input.IsHeld(Key.W) && input.IsHeld(Key.D) ? 1 : 0));

        var (code, _, _) = Run(world, "key W+D 0.1\nwait 0.05");

        Assert.Equal(ExitCodes.Success, code);
        Assert.InRange(together, 6, 7);
        Assert.False(input.IsHeld(Key.W) || input.IsHeld(Key.D));
    }

    [Fact]
    public void A_move_pushes_the_stick_for_its_time_then_lets_go()
    {
        using var world = SceneWorld();
        var input = world.GetSystem<InputState>();
        var vertical = new List<float>();
        // Values are read after each step: the first must already be the full 1 and the last,
        // taken during the wait, exactly 0. An axis that eased in or out slowly would fail this.
        Run(world, "move 0 1 0.05\nwait 0.05", eachFrame: _ => vertical.Add(input.GetAxis(InputState.Vertical)));

        Assert.Equal(1f, vertical[0]);
        Assert.Equal(0f, vertical[^1]);
    }

    [Theory]
    [InlineData("int", "7", true)]
    [InlineData("int", "8", false)]
    [InlineData("int", "seven", false)]
    [InlineData("float", "0.25", true)]
    [InlineData("float", "0.3", false)]
    [InlineData("string", "en", true)]
    [InlineData("string", "EN", false)]
    public void Store_expectations_compare_as_the_kind_stored(string kind, string expected, bool passes)
    {
        using var world = SceneWorld();
        switch (kind)
        {
            case "int": world.Store.SetInt("Key", 7); break;
            case "float": world.Store.SetFloat("Key", 0.25f); break;
            default: world.Store.SetString("Key", "en"); break;
        }

        // The expected word is read according to the kind stored under the key. A word that is no
        // number, such as "seven" against an int, fails the expectation like a wrong value does,
        // and strings are compared with their case. 0.25 has an exact binary form, so rounding
        // plays no part in the float case.
        var (code, failure, _) = Run(world, $"expect-store Key {expected}");

        Assert.Equal(passes ? ExitCodes.Success : ExitCodes.ExpectationFailed, code);
        Assert.Equal(passes, failure is null);
    }

    [Fact]
    public void A_missing_store_key_fails_with_the_line()
    {
        using var world = SceneWorld();
        var (code, failure, _) = Run(world, "log checking\nexpect-store Coins 5");
        Assert.Equal(ExitCodes.ExpectationFailed, code);
        Assert.StartsWith("line 2 (expect-store Coins 5)", failure);
        Assert.Contains("no key 'Coins'", failure);
    }

    [Theory]
    [InlineData("Panel/Button", true, "")]
    [InlineData("Panel/Hidden", false, "hidden")]
    [InlineData("Panel/Missing", false, "no object")]
    public void Active_expectations_tell_missing_from_hidden(string path, bool passes, string reason)
    {
        using var world = SceneWorld(w =>
        {
            var panel = w.CreateObject("Panel");
            panel.CreateChild("Button");
            panel.CreateChild("Hidden").IsActive = false;
        });

        var (_, failure, _) = Run(world, $"expect-active {path}");

        Assert.Equal(passes, failure is null);
        // For the passing case both the reason and the failure are empty, and an empty text is
        // contained in any text, so this line holds there too.
        Assert.Contains(reason, failure ?? "");
    }

    [Fact]
    public void Waiting_for_a_scene_ends_when_it_opens_and_fails_after_its_limit()
    {
        using var world = SceneWorld();
        var frames = 0;
        var (code, _, _) = Run(world, "wait-until-scene Next 5", eachFrame: w =>
        {
            // Frame 30 is half a second in, well within the 5 s limit, so the wait has to last
            // over many frames and then end by itself.
            if (++frames == 30)
            {
                w.Scenes.Open("Next");
            }
        });
        Assert.Equal(ExitCodes.Success, code);

        using var stuck = SceneWorld();
        // The limit of 0.5 s is about 30 frames, far below the 600 that Run allows, so the failure
        // comes from the step's own limit and not from the script being cut short.
        var (stuckCode, failure, _) = Run(stuck, "wait-until-scene Next 0.5");
        Assert.Equal(ExitCodes.ExpectationFailed, stuckCode);
        Assert.Contains("the active scene is 'Test'", failure);
    }

    [Fact]
    public void Waiting_for_an_object_ends_the_frame_it_shows_and_fails_after_its_limit()
    {
        using var world = SceneWorld(w => w.CreateObject("Panel").CreateChild("Next").IsActive = false);
        var frames = 0;
        // The second line runs once the wait is over and fails if the wait ended before the object
        // was really shown.
        var (code, _, _) = Run(world, "wait-until-active Panel/Next 5\nexpect-active Panel/Next", eachFrame: w =>
        {
            if (++frames == 30)
            {
                // The lookup has to include inactive objects, since the one it wants is still
                // hidden at this point.
                w.FindByPath("Panel/Next", includeInactive: true)!.IsActive = true;
            }
        });
        Assert.Equal(ExitCodes.Success, code);

        using var stuck = SceneWorld(w => w.CreateObject("Panel").CreateChild("Next").IsActive = false);
        var (stuckCode, failure, _) = Run(stuck, "wait-until-active Panel/Next 0.5");
        Assert.Equal(ExitCodes.ExpectationFailed, stuckCode);
        Assert.Contains("'Panel/Next' was not shown within 0.5 s", failure);
    }

    [Fact]
    public void A_script_cut_short_by_the_game_fails_and_walk_to_fails_plainly_without_its_target()
    {
        using var world = SceneWorld();
        // 60 frames are 1 s of the 10 s asked for, so the step is still waiting when the loop
        // ends.
        var (code, failure, _) = Run(world, "wait 10", maxFrames: 60);
        Assert.Equal(ExitCodes.ExpectationFailed, code);
        Assert.Contains("stopped before this step was done", failure);

        using var walking = SceneWorld();
        var (walkCode, walkFailure, _) = Run(walking, "walk-to Room/Door");
        Assert.Equal(ExitCodes.ExpectationFailed, walkCode);
        Assert.Contains("no active object at 'Room/Door'", walkFailure);
    }

    [Fact]
    public void Log_lines_and_headless_screenshots_write_to_the_output_and_go_on()
    {
        using var world = SceneWorld();
        var (code, _, output) = Run(world, "log hello \"there\"\nscreenshot /tmp/x.png\nlog end");
        Assert.Equal(ExitCodes.Success, code);
        // Quotes inside the log text are kept as written. The skipped screenshot is no failure, so
        // the line after it still runs. TrimEnd takes off the last line break, which would
        // otherwise give an empty fourth entry.
        Assert.Equal(["script: hello \"there\"", "script: screenshot /tmp/x.png skipped: a headless run has no window.", "script: end"], output.TrimEnd().Split(Environment.NewLine));
    }

    /// <summary>
    /// Calls the action from a component's OnFrame, so it sees input as game code does during the
    /// step, unlike Run's eachFrame, which is called after the step.
    /// </summary>
    private sealed class FrameWatcher(Action eachFrame) : Component
    {
        protected override void OnFrame() => eachFrame();
    }

    private sealed class KeyRecorder : Component
    {
        public int Presses { get; private set; }

        public int Releases { get; private set; }

        public int HeldFrames { get; private set; }

        protected override void OnFrame()
        {
            var input = World.GetSystem<InputState>();
            // The counts add up over frames, so a press reported in two frames would show as 2 and
            // fail the test that expects one.
            Presses += input.WasPressed(Key.E) ? 1 : 0;
            Releases += input.WasReleased(Key.E) ? 1 : 0;
            HeldFrames += input.IsHeld(Key.E) ? 1 : 0;
        }
    }
}
