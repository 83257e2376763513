using NineMonths.Game.Core;
using NineMonths.Game.ThirdPersonController;
using NineMonths.Game.VehicleController;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// What the gameplay interface's controls call: the game manager, the screens' handler, and the inputs the on-screen
/// walking and driving controls write to (either may be null while there is no player or car yet). The exit dialog's
/// handler is not passed in: the interface makes the dialog and puts the handler on it.
/// </summary>
public sealed record GameplayInterfaceHandlers(
    GameManager Manager,
    GameplayButtonsHandler Screens,
    ThirdPersonInput? PlayerInput,
    VehicleInput? CarInput);
