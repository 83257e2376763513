using NineMonths.Engine.Input;

namespace NineMonths.App.Scripting;

/// <summary>
/// `key NAME SECONDS`: holds a key, then lets it go and waits a frame with it up, so that two `key` lines of the same
/// key in a row are two presses.
/// </summary>
internal sealed class KeyHoldStep(Key key, double seconds) : IScriptStep
{
    private readonly HoldStep _hold = new(key, seconds);
    private long? _releasedAt;

    public StepStatus Advance(ScriptContext context)
    {
        if (_releasedAt is null)
        {
            if (_hold.Advance(context) != StepStatus.Done)
            {
                return StepStatus.Running;
            }
            _releasedAt = context.World.Time.FrameCount;
        }
        return context.World.Time.FrameCount == _releasedAt ? StepStatus.Running : StepStatus.Done;
    }

    private sealed class HoldStep(Key key, double seconds) : TimedStep(seconds)
    {
        protected override void Begin(ScriptContext context) => context.Input.SetKey(key, true);

        protected override void End(ScriptContext context) => context.Input.SetKey(key, false);
    }
}
