namespace NineMonths.App.Scripting;

/// <summary>
/// `wait-until-active PATH [SECONDS]`: waits, as a person waits for a button to appear, until the object at the path
/// is shown, failing after the time limit; a line still typing in a longer language then costs the script nothing.
/// </summary>
internal sealed class WaitUntilActiveStep(string path, double limitSeconds) : IScriptStep
{
    public const double DefaultLimitSeconds = 30;

    private double? _startedAt;

    public StepStatus Advance(ScriptContext context)
    {
        _startedAt ??= context.Now;
        if (context.World.FindByPath(path, includeInactive: true) is { IsActiveInTree: true })
        {
            return StepStatus.Done;
        }
        return context.Now - _startedAt.Value >= limitSeconds
            ? StepStatus.Failed($"'{path}' was not shown within {limitSeconds:0.##} s.")
            : StepStatus.Running;
    }
}
