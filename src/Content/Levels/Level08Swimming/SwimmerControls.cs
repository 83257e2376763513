using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Content.Levels;

/// <summary>While the pool's level is played, the on-screen joystick and the screens over play steer and hold the swimmer.</summary>
public sealed class SwimmerControls : Component
{
    /// <summary>The swimmer's input.</summary>
    public ThirdPersonInput? Swimmer;

    /// <summary>The interface whose joystick and screens are handed over.</summary>
    public GameplayInterfaceParts? Interface;

    private ThirdPersonInput? _joystickWas;
    private ThirdPersonInput? _screensWere;

    protected override void OnEnabled()
    {
        if (Interface is not { } parts || Swimmer is null)
        {
            return;
        }
        if (parts.WalkingControls.Joystick is { } stick)
        {
            _joystickWas = stick.Input;
            stick.Input = Swimmer;
        }
        _screensWere = parts.ModalScreens.PlayerInput;
        parts.ModalScreens.PlayerInput = Swimmer;
    }

    protected override void OnDisabled()
    {
        if (Interface is not { } parts || Swimmer is null)
        {
            return;
        }
        parts.WalkingControls.Joystick?.Input = _joystickWas;
        parts.ModalScreens.PlayerInput = _screensWere;
    }
}
