using NineMonths.Engine.UI;

namespace NineMonths.App.Scripting;

/// <summary>`click PATH`: presses and releases the button, toggle or slider at the hierarchy path as a pointer would, at its centre.</summary>
internal sealed class ClickStep(string path) : IScriptStep
{
    public StepStatus Advance(ScriptContext context)
    {
        var target = context.World.FindByPath(path, includeInactive: true);
        if (target is null)
        {
            return StepStatus.Failed($"there is no object at '{path}'.");
        }
        var refusal = context.World.GetSystem<InterfaceSystem>().Click(target);
        return refusal is null ? StepStatus.Done : StepStatus.Failed($"cannot click: {refusal}");
    }
}
