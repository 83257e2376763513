/*
 * Polls the active scene's name once per call and ends with success on an exact, case-sensitive
 * match, or with failure once the real time since the first call reaches the limit.
 */
namespace NineMonths.App.Scripting;

/// <summary>`wait-until-scene NAME [SECONDS]`: waits for the scene to become active, failing after the time limit.</summary>
internal sealed class WaitUntilSceneStep(string scene, double limitSeconds) : IScriptStep
{
    public const double DefaultLimitSeconds = 60;

    private double? _startedAt;

    public StepStatus Advance(ScriptContext context)
    {
        _startedAt ??= context.Now;
        var active = context.World.Scenes.ActiveScene?.Name;
        if (active == scene)
        {
            // Tested before the time limit, so a scene that arrives on the very frame the limit
            // runs out still passes.
            return StepStatus.Done;
        }
        return context.Now - _startedAt.Value >= limitSeconds
            ? StepStatus.Failed($"the scene '{scene}' did not become active within {limitSeconds:0.##} s; the active scene is '{active ?? "none"}'.")
            : StepStatus.Running;
    }
}
