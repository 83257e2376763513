using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Physics;

namespace NineMonths.Content.Gameplay;

/// <summary>
/// A walker that waits while she (or the car she drives) stands in its way instead of walking through her, and walks
/// on at its own pace once the way is clear. Put it on the walker's object, beside its navigation agent.
/// </summary>
public sealed class GivesWay : Component
{
    /// <summary>How far ahead of its chest it looks for her, in metres.</summary>
    public const float Distance = 1.1f;

    private static readonly Vector3 Chest = new(0, 1.1f, 0);

    private float _pace;

    /// <summary>True while it stands waiting for her to get out of its way.</summary>
    public bool IsWaiting { get; private set; }

    protected override void OnFrame()
    {
        if (Owner.Get<NavigationAgent>() is not { IsLive: true } agent)
        {
            return;
        }
        _pace = agent.Speed > 0 ? agent.Speed : _pace;
        IsWaiting = IsPlayerAhead(agent);
        agent.Speed = IsWaiting ? 0 : _pace;
    }

    private bool IsPlayerAhead(NavigationAgent agent)
    {
        var moving = agent.Velocity with { Y = 0 };
        var ahead = moving.LengthSquared() > 1e-4f ? moving : Owner.Forward with { Y = 0 };
        if (ahead.LengthSquared() < 1e-6f)
        {
            return false;
        }
        var hit = World.GetSystem<PhysicsWorld>().Raycast(Owner.Position + Chest, Vector3.Normalize(ahead), Distance);
        for (var owner = hit?.Collider.Owner; owner is not null; owner = owner.Parent)
        {
            if (owner.Tag == "Player")
            {
                return true;
            }
        }
        return false;
    }
}
