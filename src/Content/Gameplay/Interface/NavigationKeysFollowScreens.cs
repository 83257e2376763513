using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// During play the arrow keys, the stick and Enter walk and drive; while one of <see cref="Screens"/> shows they move
/// and press the interface's focus instead. Leaving the scene hands the keys back to the interface.
/// </summary>
public sealed class NavigationKeysFollowScreens : Component
{
    /// <summary>The screens whose buttons the keys may reach.</summary>
    public List<SceneObject> Screens { get; } = [];

    /// <inheritdoc />
    protected override void OnFrame() => World.GetSystem<InterfaceSystem>().UsesNavigationKeys = Screens.Exists(screen => screen.IsActiveInTree);

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (World.FindSystem<InterfaceSystem>() is { } system)
        {
            system.UsesNavigationKeys = true;
        }
    }
}
