using NineMonths.Engine.Core;

namespace NineMonths.Game.Ads;

/// <summary>The running ads coordinator, if any: empty until one registers, and cleared with its world.</summary>
public static class AdsCoordinatorSlot
{
    /// <summary>The live coordinator, or null while none exists.</summary>
    public static IAdsCoordinator? Instance { get; private set; }

    /// <summary>Makes <paramref name="coordinator"/> the live one until <paramref name="world"/> is disposed.</summary>
    public static void Register(World world, IAdsCoordinator coordinator)
    {
        Instance = coordinator;
        world.OnDisposed(() => Clear(coordinator));
    }

    /// <summary>Empties the slot when <paramref name="coordinator"/> is still the one in it.</summary>
    public static void Clear(IAdsCoordinator coordinator)
    {
        if (ReferenceEquals(Instance, coordinator))
        {
            Instance = null;
        }
    }
}
