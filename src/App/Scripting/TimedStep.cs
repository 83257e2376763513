namespace NineMonths.App.Scripting;

/// <summary>A step that lasts a number of real seconds and at least one frame: it starts, holds, then ends.</summary>
internal abstract class TimedStep(double seconds) : IScriptStep
{
    private double? _startedAt;
    private long _startFrame;

    public StepStatus Advance(ScriptContext context)
    {
        if (_startedAt is null)
        {
            _startedAt = context.Now;
            _startFrame = context.World.Time.FrameCount;
            Begin(context);
        }
        if (context.Now - _startedAt.Value < seconds || context.World.Time.FrameCount == _startFrame)
        {
            return StepStatus.Running;
        }
        End(context);
        return StepStatus.Done;
    }

    protected virtual void Begin(ScriptContext context) { }

    protected virtual void End(ScriptContext context) { }
}
