namespace NineMonths.App.Scripting;

/// <summary>`expect-active PATH`: the object at the hierarchy path exists and is shown.</summary>
internal sealed class ExpectActiveStep(string path) : IScriptStep
{
    public StepStatus Advance(ScriptContext context)
    {
        var found = context.World.FindByPath(path, includeInactive: true);
        return found switch
        {
            null => StepStatus.Failed($"there is no object at '{path}'."),
            { IsActiveInTree: false } => StepStatus.Failed($"'{path}' exists but is hidden."),
            _ => StepStatus.Done,
        };
    }
}
