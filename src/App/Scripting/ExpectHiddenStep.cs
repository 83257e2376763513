namespace NineMonths.App.Scripting;

/// <summary>`expect-hidden PATH`: the object at the hierarchy path exists and is not shown.</summary>
internal sealed class ExpectHiddenStep(string path) : IScriptStep
{
    public StepStatus Advance(ScriptContext context)
    {
        var found = context.World.FindByPath(path, includeInactive: true);
        return found switch
        {
            null => StepStatus.Failed($"there is no object at '{path}'."),
            { IsActiveInTree: true } => StepStatus.Failed($"'{path}' is shown, expected hidden."),
            _ => StepStatus.Done,
        };
    }
}
