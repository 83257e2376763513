using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Levels;

/// <summary>
/// One step's hold on a button that every step of the scene shares: the click reaches the step only while
/// <c>isFor</c> says the click is meant for it, and the hold is let go when the step is destroyed.
/// </summary>
public sealed class SharedButton
{
    private readonly Button _button;
    private readonly Action _handler;

    private SharedButton(Button button, Action handler)
    {
        _button = button;
        _handler = handler;
        _button.Clicked.Add(_handler);
    }

    /// <summary>The button's object.</summary>
    public SceneObject Owner => _button.Owner;

    /// <summary>Subscribes <paramref name="act"/> to <paramref name="buttonObject"/>'s clicks, guarded by <paramref name="isFor"/>; null without a button.</summary>
    public static SharedButton? Listen(SceneObject? buttonObject, Component step, Func<bool> isFor, Action act)
    {
        if (buttonObject?.Get<Button>() is not { } button)
        {
            return null;
        }
        return new SharedButton(button, () =>
        {
            if (!step.IsDestroyed && step.IsLive && step.Owner.IsActiveInTree && isFor())
            {
                act();
            }
        });
    }

    /// <summary>Stops listening.</summary>
    public void Release() => _button.Clicked.Remove(_handler);
}
