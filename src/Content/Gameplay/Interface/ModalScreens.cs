using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Menus;
using NineMonths.Game.ThirdPersonController;
using NineMonths.Game.VehicleController;
using NineMonths.Services.Ads;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// The screens that stand over play (objective, pause, results, offers, the exit dialog). While one shows, the arrow
/// keys, the stick and Enter move and press the interface's focus instead of walking and driving, and the player's and
/// the car's controls read no input; the loading overlay holds the controls too, and a full-screen ad shown over play
/// takes the keys like a screen, so Enter and Space close it. Leaving the scene hands the keys back to the interface.
/// </summary>
public sealed class ModalScreens : Component
{
    /// <summary>The screens that take the keys from play while shown.</summary>
    public List<SceneObject> Screens { get; } = [];

    /// <summary>The walking controls held while a screen shows.</summary>
    public ThirdPersonInput? PlayerInput { get; set; }

    /// <summary>The driving controls held while a screen shows.</summary>
    public VehicleInput? CarInput { get; set; }

    /// <summary>True while one of <see cref="Screens"/> shows.</summary>
    public bool IsScreenShown => Screens.Exists(screen => screen.IsActiveInTree);

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var screenShown = IsScreenShown || World.FindSystem<BluebellNetwork>()?.Screen.CoversGame == true;
        World.GetSystem<InterfaceSystem>().UsesNavigationKeys = screenShown;
        var held = screenShown || LoadingManager.Instance?.IsShowing == true;
        PlayerInput?.IsHeld = held;
        CarInput?.IsHeld = held;
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (World.FindSystem<InterfaceSystem>() is { } system)
        {
            system.UsesNavigationKeys = true;
        }
        PlayerInput?.IsHeld = false;
        CarInput?.IsHeld = false;
    }
}
