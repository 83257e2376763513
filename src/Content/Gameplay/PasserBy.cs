using NineMonths.Content.Characters.Motions;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Game.Characters;

namespace NineMonths.Content.Gameplay;

/// <summary>
/// A passer-by's round: each time its walk arrives, it stands a moment, then walks on to the next of its points,
/// round and round.
/// </summary>
public sealed class PasserBy : Component
{
    /// <summary>How long it stands at each point before walking on.</summary>
    public const double PauseSeconds = 2.5;

    /// <summary>The walk that takes it to one point at a time.</summary>
    public AgentMoveToPath? Walk;

    /// <summary>The points of its round, in order; the walk starts towards the first.</summary>
    public List<SceneObject> Points = [];

    private int _next;
    private bool _pausing;

    /// <summary>How many points it has reached so far.</summary>
    public int Arrivals { get; private set; }

    protected override void OnFrame()
    {
        if (Walk is not { isReached: true } || _pausing || Points.Count < 2)
        {
            return;
        }
        _pausing = true;
        Arrivals++;
        CallLater(nameof(WalkOn), PauseSeconds);
    }

    /// <summary>Sends the walk to the point after the one reached.</summary>
    public void WalkOn()
    {
        _pausing = false;
        if (Walk?.agent is not { } agent)
        {
            return;
        }
        _next = (_next + 1) % Points.Count;
        Walk.Destination = Points[_next];
        Walk.isReached = false;
        if (Owner.FindInDescendants<MotionPlayer>(includeInactive: true) is { } motion)
        {
            motion.Graph = CharacterGraphs.Walker();
        }
        agent.SetDestination(Points[_next].Position);
    }
}
