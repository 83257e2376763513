using NineMonths.Engine.Input;

namespace NineMonths.App.Scripting;

/// <summary>`key NAME SECONDS`: holds a key, then lets it go.</summary>
internal sealed class KeyHoldStep(Key key, double seconds) : TimedStep(seconds)
{
    protected override void Begin(ScriptContext context) => context.Input.SetKey(key, true);

    protected override void End(ScriptContext context) => context.Input.SetKey(key, false);
}
