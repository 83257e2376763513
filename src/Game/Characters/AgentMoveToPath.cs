using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;

namespace NineMonths.Game.Characters;

/// <summary>A walker sent to one destination; once within half a metre it tells its animator it has arrived.</summary>
public class AgentMoveToPath : Component
{
    public const float ArrivalDistance = 0.5f;

    public NavigationAgent? agent;
    public SceneObject? Destination;
    public bool isReached;

    protected override void OnStarted()
    {
        if (Destination is not null)
        {
            agent?.SetDestination(Destination.Position);
        }
    }

    protected override void OnFrame()
    {
        if (agent is null || agent.RemainingDistance > ArrivalDistance)
        {
            return;
        }
        isReached = true;
        Owner.FindInDescendants<MotionPlayer>(includeInactive: true)?.Parameters.Set("IsReached", true);
    }
}
