using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Engine.Tweening;

/// <summary>Starting the usual tweens from the thing they change.</summary>
public static class TweenExtensions
{
    /// <summary>Starts a tween of the image's fill amount to <paramref name="target"/> over <paramref name="seconds"/>.</summary>
    public static Tween FillTo(this Image image, float target, double seconds) =>
        image.World.GetSystem<TweenSystem>().Start(new FillTween(image, target, seconds));

    /// <summary>Starts a tween of the object's local scale to <paramref name="scale"/> on every axis over <paramref name="seconds"/>.</summary>
    public static Tween ScaleTo(this SceneObject target, float scale, double seconds) =>
        target.World.GetSystem<TweenSystem>().Start(new ScaleTween(target, scale, seconds));

    /// <summary>Cancels the running scale and rotation tweens of the object; returns how many there were.</summary>
    public static int CancelTweens(this SceneObject target) => target.World.GetSystem<TweenSystem>().CancelFor(target);

    /// <summary>Cancels the running fill tweens of the image; returns how many there were.</summary>
    public static int CancelTweens(this Image image) => image.World.GetSystem<TweenSystem>().CancelFor(image);

    /// <summary>Starts a tween of the object's world rotation to <paramref name="rotation"/> over <paramref name="seconds"/>.</summary>
    public static Tween RotateTo(this SceneObject target, Quaternion rotation, double seconds) =>
        target.World.GetSystem<TweenSystem>().Start(new RotationTween(target, rotation, seconds));

    /// <summary>
    /// Shakes the element sideways by up to <paramref name="amplitude"/> canvas units over <paramref name="seconds"/> of
    /// real time, so it shakes in a paused game too; while it already shakes, the running shake is returned instead.
    /// </summary>
    public static Tween Shake(this UiRect rect, float amplitude, double seconds)
    {
        var tweens = rect.World.GetSystem<TweenSystem>();
        foreach (var running in tweens.Running)
        {
            if (running is ShakeTween { IsRunning: true } shake && shake.Rect == rect)
            {
                return shake;
            }
        }
        return tweens.Start(new ShakeTween(rect, amplitude, seconds)).InRealTime();
    }
}
