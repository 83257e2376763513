/*
 * Maps the general script commands to the steps that carry them out. Each reader runs while the
 * script is parsed, checks the argument count and ranges, and throws ScriptFormatException with
 * the line number on a mistake. It returns a new step for every line, because steps such as key
 * holds keep their progress in fields. The world is touched only later, when the runner advances
 * those steps.
 */
using System.Numerics;
using NineMonths.Engine.Input;

namespace NineMonths.App.Scripting;

/// <summary>The commands that need no interface: waiting, holding keys and sticks, expectations, screenshots, log lines.</summary>
internal sealed class CoreCommands : IScriptCommandSet
{
    /// <summary>
    /// Upper bound in seconds for the holds, waits and limits read here; a larger number is refused
    /// at parsing, not cut down.
    /// </summary>
    private const float LongestSeconds = 3600;

    public void Register(ScriptCommandRegistry registry)
    {
        registry.Register("wait", line =>
        {
            line.RequireArguments(1, "wait SECONDS");
            return new WaitStep(line.NumberAt(0, "SECONDS", 0, LongestSeconds));
        });
        registry.Register("wait-until-scene", line =>
        {
            if (line.Arguments.Count is not (1 or 2))
            {
                // Only counts other than 1 and 2 get here, so this always throws, with the usage
                // text as its message.
                line.RequireArguments(1, "wait-until-scene NAME [LIMIT-SECONDS]");
            }
            var limit = line.Arguments.Count == 2 ? line.NumberAt(1, "LIMIT-SECONDS", 0, LongestSeconds) : WaitUntilSceneStep.DefaultLimitSeconds;
            return new WaitUntilSceneStep(line.Arguments[0], limit);
        });
        registry.Register("wait-until-active", line =>
        {
            if (line.Arguments.Count is not (1 or 2))
            {
                line.RequireArguments(1, "wait-until-active PATH [LIMIT-SECONDS]");
            }
            var limit = line.Arguments.Count == 2 ? line.NumberAt(1, "LIMIT-SECONDS", 0, LongestSeconds) : WaitUntilActiveStep.DefaultLimitSeconds;
            return new WaitUntilActiveStep(line.Arguments[0], limit);
        });
        registry.Register("key", line =>
        {
            line.RequireArguments(2, "key NAME[+NAME] SECONDS");
            var keys = new List<Key>();
            // "W+D" becomes two keys held together for the same time; the first unknown name
            // refuses the whole line.
            foreach (var name in line.Arguments[0].Split('+'))
            {
                keys.Add(InputState.TryParseKey(name, out var key)
                    ? key
                    : throw new ScriptFormatException(line.Number, $"'{name}' is not a key; use names such as E, Space, Escape, LeftShift, Up, 7, F11, or two together as W+D."));
            }
            return new KeyHoldStep(keys, line.NumberAt(1, "SECONDS", 0, LongestSeconds));
        });
        registry.Register("move", line =>
        {
            line.RequireArguments(3, "move X Y SECONDS (X and Y from -1 to 1)");
            // Each axis is checked on its own, so "move 1 1 2" passes although that stick vector
            // is about 1.41 long.
            return new MoveStep(new Vector2(line.NumberAt(0, "X", -1, 1), line.NumberAt(1, "Y", -1, 1)), line.NumberAt(2, "SECONDS", 0, LongestSeconds));
        });
        registry.Register("walk-to", line =>
        {
            line.RequireArguments(1, "walk-to PATH");
            return new WalkToStep(line.Arguments[0]);
        });
        registry.Register("expect-store", line =>
        {
            line.RequireArguments(2, "expect-store KEY VALUE");
            // VALUE is handed on as text, with no number check here.
            return new ExpectStoreStep(line.Arguments[0], line.Arguments[1]);
        });
        registry.Register("expect-active", line =>
        {
            line.RequireArguments(1, "expect-active PATH");
            return new ExpectActiveStep(line.Arguments[0]);
        });
        registry.Register("expect-hidden", line =>
        {
            line.RequireArguments(1, "expect-hidden PATH");
            return new ExpectHiddenStep(line.Arguments[0]);
        });
        registry.Register("expect-time-scale", line =>
        {
            line.RequireArguments(1, "expect-time-scale VALUE");
            // The step's tolerance is a thousandth of VALUE, so 1 accepts 0.999 to 1.001, while 0
            // accepts only exactly 0.
            return new ExpectTimeScaleStep(line.NumberAt(0, "VALUE", 0, 100));
        });
        registry.Register("screenshot", line =>
        {
            line.RequireArguments(1, "screenshot FILE");
            // The file name is not tried here; a failed save shows up only when the step runs.
            return new ScreenshotStep(line.Arguments[0]);
        });
        // Uses the raw text after the name instead of the split arguments, so spacing inside the
        // message is kept.
        registry.Register("log", line => line.Rest.Length > 0
            ? new LogStep(line.Rest)
            : throw new ScriptFormatException(line.Number, "'log' needs a text: log TEXT"));
    }
}
