using System.Globalization;

namespace NineMonths.App.Scripting;

/// <summary>`expect-time-scale VALUE`: the world runs at that time scale (1 in play, 0.00001 paused, 0.001 on a failure), to a thousandth of it.</summary>
internal sealed class ExpectTimeScaleStep(float expected) : IScriptStep
{
    public StepStatus Advance(ScriptContext context)
    {
        var actual = context.World.Time.Scale;
        return Math.Abs(actual - expected) <= expected * 0.001
            ? StepStatus.Done
            : StepStatus.Failed($"the time scale is {actual.ToString(CultureInfo.InvariantCulture)}, not {expected.ToString(CultureInfo.InvariantCulture)}.");
    }
}
