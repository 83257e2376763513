using NineMonths.Engine.Core;

namespace NineMonths.Game.Props;

/// <summary>In a level the dog has no part in, hides the dog at start.</summary>
public class DeactivateDog : Component
{
    protected override void OnStarted()
    {
        if (World.FindComponent<Dog>(includeInactive: true) is { } dog)
        {
            dog.Owner.IsActive = false;
        }
    }
}
