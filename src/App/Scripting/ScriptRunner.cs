namespace NineMonths.App.Scripting;

/// <summary>Runs a play script against a world, one step after another, called once a frame before the world steps.</summary>
internal sealed class ScriptRunner(PlayScript script, ScriptContext context)
{
    private int _index;

    /// <summary>True once every step is done or one failed.</summary>
    public bool IsFinished => _index >= script.Steps.Count || Failure is not null;

    /// <summary>The failing line and why; none while all is well.</summary>
    public string? Failure { get; private set; }

    /// <summary>Advances the current step, and the ones after it that finish at once.</summary>
    public void BeforeFrame()
    {
        while (!IsFinished)
        {
            var (line, step) = script.Steps[_index];
            var status = step.Advance(context);
            if (!status.IsDone)
            {
                return;
            }
            if (status.Failure is { } reason)
            {
                Failure = $"line {line.Number} ({line.Text}): {reason}";
                return;
            }
            _index++;
        }
    }

    /// <summary>The exit code once the game stopped: 0 when the script ended with every expectation met, else 1 with the reason written to <paramref name="errors"/>.</summary>
    public int Finish(TextWriter errors)
    {
        if (Failure is null && _index < script.Steps.Count)
        {
            var (line, _) = script.Steps[_index];
            Failure = $"line {line.Number} ({line.Text}): the game stopped before this step was done.";
        }
        if (Failure is null)
        {
            return ExitCodes.Success;
        }
        errors.WriteLine($"nine-months: script failed at {Failure}");
        return ExitCodes.ExpectationFailed;
    }
}
