/*
 * Waits for a walk that other code starts, since no destination is given to the agent here.
 * OnFrame detects arrival, starts the turn, sets the animator's WalkDone flag and disables the
 * agent.
 */
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Tweening;

namespace NineMonths.Game.Characters;

/// <summary>A model walking onto its stand: on arrival it turns to its destination's facing and finishes its walk.</summary>
public class CharacterSelectionWalk : Component
{
    public const float ArrivalDistance = 0.1f;
    public const double TurnSeconds = 0.9;

    public SceneObject? Destination;
    public NavigationAgent? agent;
    public bool isReached;
    public int counter;
    public int incrementCounter;
    public SceneObject? PrevPos;
    public SceneObject? NextPos;

    protected override void OnStarted() => agent = Owner.Get<NavigationAgent>();

    protected override void OnFrame()
    {
        // The isReached test makes the arrival steps run once; without it a new 0.9 second turn
        // could begin every frame. A distance of exactly 0.1 counts as arrived.
        if (agent is null || !agent.HasPath || agent.RemainingDistance > ArrivalDistance || isReached)
        {
            return;
        }
        agent.SteersRotation = true;
        if (Destination is not null)
        {
            Owner.RotateTo(Destination.Rotation, TurnSeconds);
        }
        Owner.FindInDescendants<MotionPlayer>(includeInactive: true)?.Parameters.Set("WalkDone", true);
        World.Log.Error("Trueeeeeee");
        isReached = true;
        agent.IsEnabled = false;
    }
}
