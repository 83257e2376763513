namespace NineMonths.App.Scripting;

/// <summary>One command of a play script as it runs: asked every frame, before the world steps, until it is done.</summary>
internal interface IScriptStep
{
    StepStatus Advance(ScriptContext context);
}
