/*
 * Sends a walker to Destination once at the start, then watches the remaining distance each frame.
 * Arrival latches isReached, and from then on every frame disables the agent, applies the
 * destination's rotation and sets both animator flags again.
 */
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;

namespace NineMonths.Game.Characters;

/// <summary>A walker that goes to its destination over the navigation grid, then stops for good, turns and sits.</summary>
public class CharacterAIController : Component
{
    public const float ArrivalDistance = 0.1f;

    public SceneObject? Destination;
    public SceneObject? sitPos;
    public NavigationAgent? agent;
    public bool isReached;

    protected override void OnStarted()
    {
        agent = Owner.Get<NavigationAgent>();
        if (Destination is not null)
        {
            agent?.SetDestination(Destination.Position);
        }
    }

    protected override void OnFrame()
    {
        if (agent is null)
        {
            return;
        }
        // HasPath must hold too, so a small remaining distance without a path does not count as
        // arrival.
        if (agent.HasPath && agent.RemainingDistance <= ArrivalDistance && !isReached)
        {
            isReached = true;
        }
        if (!isReached)
        {
            return;
        }
        agent.IsEnabled = false;
        if (Destination is not null)
        {
            // Set outright rather than eased, and repeated each frame, so other turns of the
            // walker do not last.
            agent.Owner.Rotation = Destination.Rotation;
        }
        if (agent.Owner.FindInDescendants<MotionPlayer>(includeInactive: true) is { } motion)
        {
            motion.Parameters.Set("IsReached", true);
            motion.Parameters.Set("Sit", true);
        }
    }
}
