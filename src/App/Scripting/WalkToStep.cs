namespace NineMonths.App.Scripting;

/// <summary>`walk-to PATH`: steering the player to an object comes with the player's controller; until then it fails plainly.</summary>
internal sealed class WalkToStep(string path) : IScriptStep
{
    public StepStatus Advance(ScriptContext context) =>
        StepStatus.Failed($"walk-to is not available yet (no player controller to steer towards '{path}'); use move X Y SECONDS.");
}
