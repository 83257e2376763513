using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;

namespace NineMonths.Content.Levels;

/// <summary>
/// Tells a walker's animator how fast its navigation agent carries it, so a carrying walk keeps step, and turns it
/// to face the way it is meant to once it is there.
/// </summary>
public sealed class WalkingPace : Component
{
    public const float ArrivedWithin = 0.5f;

    public NavigationAgent? Agent;
    public MotionPlayer? Motion;

    /// <summary>Whose facing the walker takes on arriving, or null to keep its own.</summary>
    public SceneObject? FaceOnArrival;

    protected override void OnFrame()
    {
        if (Agent is not { IsLive: true } agent)
        {
            Motion?.Set("Speed", 0f);
            return;
        }
        Motion?.Set("Speed", agent.Velocity.Length());
        if (FaceOnArrival is not null && agent.HasPath && agent.RemainingDistance <= ArrivedWithin)
        {
            Owner.Rotation = FaceOnArrival.Rotation;
        }
    }
}
