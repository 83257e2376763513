using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;

namespace NineMonths.Game.ThirdPersonController;

/// <summary>
/// The walking controls on screen: the joystick at the bottom left, the camera touch pad over the right of the screen
/// and the run button at the bottom right. The game binds the touch pad's and the run button's press and release to
/// its handlers; <see cref="Build"/> makes the whole canvas.
/// </summary>
public sealed class WalkingControls : Component
{
    private static readonly Color Pad = new(1f, 1f, 1f, 0.35f);
    private static readonly Color Knob = new(1f, 1f, 1f, 0.85f);

    /// <summary>The joystick.</summary>
    public OnScreenJoystick? Joystick { get; private set; }

    /// <summary>The camera touch pad: held down, it opens the camera's rotation lock.</summary>
    public Button? CameraTouchPad { get; private set; }

    /// <summary>The run button.</summary>
    public Button? RunButton { get; private set; }

    /// <summary>Makes the walking controls' canvas under <paramref name="parent"/> (or as a root when null), driving <paramref name="input"/>.</summary>
    public static WalkingControls Build(World world, SceneObject? parent, ThirdPersonInput? input, string name = "CharacterCanvas")
    {
        var canvas = parent?.CreateChild(name) ?? world.CreateObject(name);
        canvas.Add<Canvas>().SortOrder = 5;
        var controls = canvas.Add<WalkingControls>();
        var pad = OnScreenParts.Rect(canvas, "CameraTouchPad", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(0, 0));
        var padRect = pad.Get<UiRect>()!;
        padRect.Anchor(new Vector2(0.45f, 0.18f), new Vector2(1f, 0.82f));
        padRect.Size = Vector2.Zero;
        padRect.AnchoredPosition = Vector2.Zero;
        OnScreenParts.Picture(pad, Color.Clear, takesPointer: true);
        controls.CameraTouchPad = pad.Add<Button>();
        controls.CameraTouchPad.Looks = SelectableLooks.Default with { Pressed = Color.White, Hovered = Color.White };
        controls.Joystick = BuildJoystick(canvas, input);
        controls.RunButton = BuildRunButton(canvas, input);
        return controls;
    }

    // A round button with a runner on it that lights up while she runs.
    private static Button BuildRunButton(SceneObject canvas, ThirdPersonInput? input)
    {
        const float diameter = 170;
        var holder = OnScreenParts.Rect(canvas, "RunButton", new Vector2(1, 0), new Vector2(-90, 90), new Vector2(diameter));
        var walking = Color.FromHex("#F26B5B");
        var face = OnScreenParts.Picture(holder, walking, diameter / 2, takesPointer: true);
        face.Shadow = ShadowStyle.Soft;
        var icon = OnScreenParts.Rect(holder, "Runner", new Vector2(0.5f), new Vector2(0, 14), new Vector2(96));
        OnScreenParts.Picture(icon, Color.White, 0, Sprite.Whole(OnScreenPictures.Runner()));
        var caption = OnScreenParts.Rect(holder, "Caption", new Vector2(0.5f, 0), new Vector2(0, 32), new Vector2(diameter, 36));
        OnScreenParts.LocalisedLabel(caption, "Text", "RUN", 28, Color.White);
        var look = holder.Add<RunButtonLook>();
        look.Walker = input?.Owner.Get<ThirdPersonCharacter>();
        look.Face = face;
        look.WalkingColor = walking;
        look.RunningColor = Color.FromHex("#FFB347");
        return holder.Add<Button>();
    }

    private static OnScreenJoystick BuildJoystick(SceneObject canvas, ThirdPersonInput? input)
    {
        var pad = OnScreenParts.Rect(canvas, "Joystick", Vector2.Zero, new Vector2(90, 90), new Vector2(300, 300));
        OnScreenParts.Picture(pad, Pad, 150, takesPointer: true);
        pad.Add<Button>().Looks = SelectableLooks.Default with { Pressed = Color.White };
        var knob = OnScreenParts.Rect(pad, "Knob", new Vector2(0.5f), Vector2.Zero, new Vector2(130, 130));
        OnScreenParts.Picture(knob, Knob, 65).Shadow = ShadowStyle.Soft;
        var stick = pad.Add<OnScreenJoystick>();
        stick.Input = input;
        stick.Knob = knob;
        return stick;
    }
}
