using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;

namespace NineMonths.Game.ThirdPersonController;

/// <summary>
/// Shows on the run button when she runs, by the button or by Shift: the face lights up and the button swells a
/// little, so the change of pace is seen as well as felt.
/// </summary>
public sealed class RunButtonLook : Component
{
    /// <summary>The scale of the button while she runs.</summary>
    public const float RunningScale = 1.12f;

    /// <summary>The walker whose pace the button shows.</summary>
    public ThirdPersonCharacter? Walker { get; set; }

    /// <summary>The button's face.</summary>
    public Image? Face { get; set; }

    /// <summary>The face's colour while she walks, and while she runs.</summary>
    public Color WalkingColor { get; set; }

    public Color RunningColor { get; set; }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var running = Walker is { IsLive: true, IsRunning: true };
        Face?.Color = running ? RunningColor : WalkingColor;
        Owner.LocalScale = new Vector3(running ? RunningScale : 1);
    }
}
