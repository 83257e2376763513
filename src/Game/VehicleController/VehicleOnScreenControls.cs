using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Game.VehicleController;

/// <summary>
/// The driving controls on screen, as plain objects the game shows and hides: the start-engine button (which also
/// starts the car's engine; E or the pad's north button press it while it shows and nothing covers it), and under the hidden
/// "CarControls" the gas and brake pedals, the left and right arrows and the steering wheel. Which steering control
/// shows follows the shared <see cref="SteeringSettings"/>: arrows, the wheel, or neither for tilt. Keyboard and
/// gamepad work whatever shows. <see cref="Build"/> makes the whole canvas.
/// </summary>
public sealed class VehicleOnScreenControls : Component
{
    private static readonly Color Gas = Color.FromHex("#6CC28C");
    private static readonly Color Brake = Color.FromHex("#F26B5B");
    private static readonly Color Arrow = Color.FromHex("#7FA7E0");

    private SteeringSettings? _settings;

    /// <summary>The input the controls write to: the car's.</summary>
    public VehicleInput? Input
    {
        get => field;
        set
        {
            field = value;
            Wheel?.Get<SteeringWheelControl>()?.Input = value;
        }
    }

    /// <summary>The start-engine button.</summary>
    public SceneObject? StartEngineButton { get; set; }

    /// <summary>The key that presses the start-engine button.</summary>
    public Key StartKey { get; set; } = Key.E;

    /// <summary>The gamepad button that presses the start-engine button.</summary>
    public GamepadButton StartPadButton { get; set; } = GamepadButton.North;

    /// <summary>The group of driving controls shown once the engine is started.</summary>
    public SceneObject? CarControls { get; set; }

    /// <summary>The gas pedal.</summary>
    public SceneObject? GasPedal { get; set; }

    /// <summary>The brake pedal, which reverses once the car stands.</summary>
    public SceneObject? BrakePedal { get; set; }

    /// <summary>The left arrow button.</summary>
    public SceneObject? LeftArrow { get; set; }

    /// <summary>The right arrow button.</summary>
    public SceneObject? RightArrow { get; set; }

    /// <summary>The on-screen steering wheel.</summary>
    public SceneObject? Wheel { get; set; }

    /// <summary>Shows the steering control the settings choose and hides the others.</summary>
    public void ShowChosenSteering()
    {
        var mode = World.GetSystem<SteeringSettings>().Mode;
        LeftArrow?.IsActive = mode == SteeringMode.Arrows;
        RightArrow?.IsActive = mode == SteeringMode.Arrows;
        Wheel?.IsActive = mode == SteeringMode.Wheel;
    }

    /// <summary>Makes the driving controls' canvas under <paramref name="parent"/> (or as a root when null), driving <paramref name="input"/>.</summary>
    public static VehicleOnScreenControls Build(World world, SceneObject? parent, VehicleInput? input, string name = "VehicleControlsCanvas")
    {
        var canvas = parent?.CreateChild(name) ?? world.CreateObject(name);
        canvas.Add<Canvas>().SortOrder = 5;
        var controls = canvas.Add<VehicleOnScreenControls>();
        var start = OnScreenParts.RoundButton(canvas, "StartEngineButton", new Vector2(1, 0), new Vector2(-110, 110), 190, "START_ENGINE", Gas);
        controls.StartEngineButton = start.Owner;
        KeyCap(start.Owner, "E");
        // A car placed frozen for a car level drives once its engine is started.
        start.Clicked.Add(() => controls.Input?.Owner.Get<ArcadeCar>()?.StartEngine());
        var group = canvas.CreateChild("CarControls");
        group.Add<UiRect>().Stretch();
        controls.CarControls = group;
        controls.GasPedal = Pedal(group, "GasPedal", new Vector2(-70, 70), Gas, 0, () => controls.Input, (i, held) => i.ScreenGas = held);
        controls.BrakePedal = Pedal(group, "BrakePedal", new Vector2(-270, 70), Brake, 180, () => controls.Input, (i, held) => i.ScreenBrake = held);
        controls.LeftArrow = ArrowButton(group, "LeftArrow", new Vector2(70, 70), 90, () => controls.Input, (i, held) => i.ScreenLeft = held);
        controls.RightArrow = ArrowButton(group, "RightArrow", new Vector2(290, 70), -90, () => controls.Input, (i, held) => i.ScreenRight = held);
        controls.Wheel = BuildWheel(group);
        controls.Input = input;
        controls.ShowChosenSteering();
        group.IsActive = false;
        return controls;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (StartEngineButton is not { IsActiveInTree: true } start || start.Get<Button>() is not { CanBeUsed: true } button)
        {
            return;
        }
        var input = World.GetSystem<InputState>();
        if ((input.WasPressed(StartKey) || input.WasPressed(StartPadButton)) && World.GetSystem<InterfaceSystem>().WhyNotPressable(start) is null)
        {
            button.Clicked.Raise();
        }
    }

    // A small key cap under a button, naming the key that presses it.
    private static void KeyCap(SceneObject button, string key)
    {
        var cap = OnScreenParts.Rect(button, "KeyCap", new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(52, 52));
        cap.Get<UiRect>()!.Pivot = new Vector2(0.5f, 1);
        OnScreenParts.Picture(cap, new Color(0.16f, 0.15f, 0.21f, 0.8f), 10);
        OnScreenParts.Label(cap, "Key", key, 30, Color.White);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _settings = World.GetSystem<SteeringSettings>();
        _settings.Changed += ShowChosenSteering;
        ShowChosenSteering();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        _settings?.Changed -= ShowChosenSteering;
        Input?.ScreenGas = Input.ScreenBrake = Input.ScreenLeft = Input.ScreenRight = false;
    }

    private static SceneObject Pedal(SceneObject group, string name, Vector2 position, Color color, float turn, Func<VehicleInput?> input, Action<VehicleInput, bool> write)
    {
        var pedal = OnScreenParts.Rect(group, name, new Vector2(1, 0), position, new Vector2(170, 250));
        OnScreenParts.Picture(pedal, color, 34, takesPointer: true).Shadow = ShadowStyle.Soft;
        Symbol(pedal, turn);
        Hold(pedal.Add<Button>(), input, write);
        return pedal;
    }

    private static SceneObject ArrowButton(SceneObject group, string name, Vector2 position, float turn, Func<VehicleInput?> input, Action<VehicleInput, bool> write)
    {
        var arrow = OnScreenParts.Rect(group, name, Vector2.Zero, position, new Vector2(190, 190));
        OnScreenParts.Picture(arrow, Arrow, 95, takesPointer: true).Shadow = ShadowStyle.Soft;
        Symbol(arrow, turn);
        Hold(arrow.Add<Button>(), input, write);
        return arrow;
    }

    private static SceneObject BuildWheel(SceneObject group)
    {
        var wheel = OnScreenParts.Rect(group, "SteeringWheel", Vector2.Zero, new Vector2(230, 230), new Vector2(340, 340));
        wheel.Get<UiRect>()!.Pivot = new Vector2(0.5f);
        OnScreenParts.Picture(wheel, Color.White, 0, Sprite.Whole(OnScreenPictures.Wheel()), takesPointer: true);
        wheel.Add<Button>().Looks = SelectableLooks.Default with { Hovered = Color.White };
        wheel.Add<SteeringWheelControl>();
        return wheel;
    }

    private static void Symbol(SceneObject holder, float turn)
    {
        var symbol = OnScreenParts.Rect(holder, "Symbol", new Vector2(0.5f), Vector2.Zero, new Vector2(90, 90));
        OnScreenParts.Picture(symbol, Color.White, 0, Sprite.Whole(OnScreenPictures.WhiteArrow()));
        OnScreenParts.Turn(symbol, turn);
    }

    private static void Hold(Button button, Func<VehicleInput?> input, Action<VehicleInput, bool> write)
    {
        button.PointerDown.Add(() => Write(input(), write, true));
        button.PointerUp.Add(() => Write(input(), write, false));
    }

    private static void Write(VehicleInput? input, Action<VehicleInput, bool> write, bool held)
    {
        if (input is not null)
        {
            write(input, held);
        }
    }
}
