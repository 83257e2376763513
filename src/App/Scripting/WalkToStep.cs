using System.Numerics;
using NineMonths.Game.ThirdPersonController;
using NineMonths.Game.VehicleController;

namespace NineMonths.App.Scripting;

/// <summary>
/// `walk-to PATH`: steers the player (walking, or the car while driving) to the object at PATH by the normal stick
/// input, with a short detour round what holds it up; fails when it is not there within the time limit. A screen that
/// holds the controls (a level's result at its goal, a pause) ends the walk where the player stands, with a note, as
/// it would a person's: at once when it comes up on the way, after a second when it was up from the start. A
/// cut-scene that takes her over on the way ends the walk the same way.
/// </summary>
internal sealed class WalkToStep(string path) : IScriptStep
{
    /// <summary>How long a walk or drive may take, in seconds of play.</summary>
    public const double LimitSeconds = 120;

    private const double GraceSeconds = 1;

    private readonly WalkGuide _walk = new();
    private readonly DriveGuide _drive = new();
    private double? _startedAt;
    private bool _wasFree;
    private bool _hadPlayer;

    public StepStatus Advance(ScriptContext context)
    {
        var world = context.World;
        _startedAt ??= context.Now;
        var target = world.FindByPath(path);
        if (target is null)
        {
            return Stop(context, $"walk-to: there is no active object at '{path}'.");
        }
        var seconds = (float)Math.Max(world.Time.DeltaSeconds, 1.0 / 60);
        var player = world.FindAllWithTag("Player");
        (Vector2 Stick, bool Arrived)? step =
            player.Select(p => p.Get<ArcadeCar>()).FirstOrDefault(car => car is { IsDriven: true }) is { } driving ? _drive.Toward(driving, target.Position, seconds)
            : player.Select(p => p.Get<ThirdPersonCharacter>()).FirstOrDefault(walker => walker is { IsLive: true }) is { } walking ? _walk.Toward(walking, target.Position, seconds)
            : null;
        if (step is null && _hadPlayer)
        {
            context.Input.LeftStick = Vector2.Zero;
            context.Output.WriteLine($"script: walk-to '{path}' ended where the player stands: a cut-scene took the controls.");
            return StepStatus.Done;
        }
        if (step is null)
        {
            // A car that has just been freed takes the player's tag on its next frame.
            return context.Now - _startedAt.Value < GraceSeconds ? StepStatus.Running : Stop(context, $"walk-to: no walking character or driven car tagged \"Player\" to steer towards '{path}'.");
        }
        _hadPlayer = true;
        if (step.Value.Arrived)
        {
            context.Input.LeftStick = Vector2.Zero;
            return StepStatus.Done;
        }
        var held = AreControlsHeld(player);
        if (held && (_wasFree || context.Now - _startedAt.Value >= GraceSeconds))
        {
            context.Input.LeftStick = Vector2.Zero;
            context.Output.WriteLine($"script: walk-to '{path}' ended where the player stands: a screen holds the controls.");
            return StepStatus.Done;
        }
        _wasFree |= !held;
        if (context.Now - _startedAt.Value > LimitSeconds)
        {
            return Stop(context, $"walk-to: did not reach '{path}' within {LimitSeconds} s.");
        }
        context.Input.LeftStick = step.Value.Stick;
        return StepStatus.Running;
    }

    private static bool AreControlsHeld(IEnumerable<Engine.Core.SceneObject> player) =>
        player.Any(p => p.Get<ThirdPersonInput>() is { IsHeld: true } || p.Get<VehicleInput>() is { IsHeld: true });

    private static StepStatus Stop(ScriptContext context, string reason)
    {
        context.Input.LeftStick = Vector2.Zero;
        return StepStatus.Failed(reason);
    }
}
