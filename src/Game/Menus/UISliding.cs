/*
 * Slides a window by easing startingPosition, the current place despite its name, towards
 * anchoredPosition, the resting place read from the rectangle on creation. Being enabled throws
 * the current place off screen, and each frame then brings it nearer along the one axis that
 * slideType picks. Place copies the result to the rectangle.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Menus;

/// <summary>
/// Makes a window slide in from a screen edge each time it is shown, covering a share of the remaining distance every
/// frame. The screen is measured in its canvas's units, so the window starts fully off screen at any window size.
/// </summary>
public class UISliding : Component
{
    public SlideType slideType;
    public UiRect? rectObject;
    public Vector2 anchoredPosition;
    public Vector2 startingPosition;
    public float smooth = 0.2f;

    protected override void OnCreated()
    {
        rectObject = Owner.Get<UiRect>();
        // Both start at the laid-out position, which must be read before OpenWindow shifts it.
        startingPosition = anchoredPosition = rectObject?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnEnabled() => OpenWindow();

    protected override void OnFrame()
    {
        var t = Math.Clamp(smooth, 0f, 1f);
        // Smoothstep of the clamped smooth value: 0.2 gives 0.12 - 0.016 = 0.104, so about a tenth
        // of the remaining distance goes each frame. The share is per frame, not per second, so a
        // higher frame rate slides faster.
        var s = (3 * t * t) - (2 * t * t * t);
        if (IsHorizontal)
        {
            startingPosition.X = (anchoredPosition.X * s) + (startingPosition.X * (1 - s));
        }
        else
        {
            startingPosition.Y = (anchoredPosition.Y * s) + (startingPosition.Y * (1 - s));
        }
        Place();
    }

    public void OpenWindow()
    {
        var screen = ScreenSize();
        switch (slideType)
        {
            case SlideType.FromBottom:
                // On a screen 1080 high, a window resting at 100 starts at -1180 here and at 1180
                // from the top.
                startingPosition.Y = -(screen.Y + startingPosition.Y);
                break;
            case SlideType.FromTop:
                startingPosition.Y += screen.Y;
                break;
            case SlideType.FromLeft:
                startingPosition.X = -(screen.X + startingPosition.X);
                break;
            default:
                startingPosition.X += screen.X;
                break;
        }
        Place();
    }

    /// <summary>
    /// Changes only the target, to 1350 on a screen 1080 high; OnFrame eases a vertically sliding
    /// window there.
    /// </summary>
    public void closeWindow() => anchoredPosition.Y = 1.25f * ScreenSize().Y;

    private bool IsHorizontal => slideType is SlideType.FromLeft or SlideType.FromRight;

    private void Place() => rectObject?.AnchoredPosition = startingPosition;

    private Vector2 ScreenSize()
    {
        var screen = World.GetSystem<InterfaceSystem>().ScreenSize;
        // The search starts at the owner and climbs, so the nearest canvas sets the units; without
        // one the raw screen size is used.
        for (var current = Owner; current is not null; current = current.Parent)
        {
            if (current.Get<Canvas>() is { } canvas)
            {
                return canvas.SizeFor(screen);
            }
        }
        return screen;
    }
}
