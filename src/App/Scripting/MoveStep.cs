using System.Numerics;

namespace NineMonths.App.Scripting;

/// <summary>`move X Y SECONDS`: pushes the walking and driving stick, then lets it go.</summary>
internal sealed class MoveStep(Vector2 stick, double seconds) : TimedStep(seconds)
{
    protected override void Begin(ScriptContext context) => context.Input.LeftStick = stick;

    protected override void End(ScriptContext context) => context.Input.LeftStick = Vector2.Zero;
}
