using NineMonths.Engine.Input;

namespace NineMonths.App.Scripting;

/// <summary>
/// `key NAME SECONDS`: holds a key (or several together, written `W+D`), then lets go and waits a frame with them up,
/// so that two `key` lines of the same key in a row are two presses.
/// </summary>
internal sealed class KeyHoldStep(IReadOnlyList<Key> keys, double seconds) : IScriptStep
{
    private readonly HoldStep _hold = new(keys, seconds);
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

    private sealed class HoldStep(IReadOnlyList<Key> keys, double seconds) : TimedStep(seconds)
    {
        protected override void Begin(ScriptContext context) => Set(context, true);

        protected override void End(ScriptContext context) => Set(context, false);

        private void Set(ScriptContext context, bool down)
        {
            foreach (var key in keys)
            {
                context.Input.SetKey(key, down);
            }
        }
    }
}
