using NineMonths.Engine.Core;

namespace NineMonths.Game.Core;

/// <summary>The rule of the long-lived managers: the first one lives on across scene changes, a later copy removes itself.</summary>
public static class LongLivedInstance
{
    /// <summary>
    /// Makes <paramref name="candidate"/> the instance through <paramref name="store"/> unless <paramref name="current"/>
    /// is alive, in which case the candidate's object is destroyed; false then.
    /// </summary>
    public static bool Claim<T>(T candidate, T? current, Action<T?> store) where T : Component
    {
        if (current is not null && !current.IsDestroyed)
        {
            candidate.Owner.Destroy();
            return false;
        }
        store(candidate);
        candidate.World.OnDisposed(() => store(null));
        candidate.Owner.KeepAcrossSceneChanges();
        return true;
    }
}
