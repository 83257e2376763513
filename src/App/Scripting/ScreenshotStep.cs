namespace NineMonths.App.Scripting;

/// <summary>`screenshot FILE`: saves the window as PNG; a headless run has no window, says so and goes on.</summary>
internal sealed class ScreenshotStep(string file) : IScriptStep
{
    public StepStatus Advance(ScriptContext context)
    {
        if (context.Capture is null)
        {
            context.Output.WriteLine($"script: screenshot {file} skipped: a headless run has no window.");
            return StepStatus.Done;
        }
        var problem = context.Capture(file);
        return problem is null ? StepStatus.Done : StepStatus.Failed($"the screenshot could not be saved: {problem}");
    }
}
