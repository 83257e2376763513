using NineMonths.Engine.UI;

namespace NineMonths.App.Scripting;

/// <summary>`expect-text PATH TEXT`: the text on the object at the path (or the first shown one below it) reads exactly TEXT.</summary>
internal sealed class ExpectTextStep(string path, string expected) : IScriptStep
{
    public StepStatus Advance(ScriptContext context)
    {
        var found = context.World.FindByPath(path, includeInactive: true);
        if (found is null)
        {
            return StepStatus.Failed($"there is no object at '{path}'.");
        }
        var text = found.Get<TextElement>() ?? found.FindInDescendants<TextElement>();
        return text switch
        {
            null => StepStatus.Failed($"'{path}' holds no shown text."),
            _ when text.Text != expected => StepStatus.Failed($"'{text.Owner.Path}' reads \"{text.Text}\", not \"{expected}\"."),
            _ => StepStatus.Done,
        };
    }
}
