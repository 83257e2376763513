namespace NineMonths.App.Scripting;

/// <summary>`log TEXT`: writes a line to standard output.</summary>
internal sealed class LogStep(string text) : IScriptStep
{
    public StepStatus Advance(ScriptContext context)
    {
        context.Output.WriteLine($"script: {text}");
        return StepStatus.Done;
    }
}
