using System.Numerics;

namespace NineMonths.Engine.UI;

/// <summary>
/// Moves the keyboard and gamepad focus between the controls the pointer could reach: to the nearest one in the
/// direction asked, or, when nothing has the focus yet, to the one nearest the top left of the screen.
/// </summary>
internal sealed class FocusNavigator(InterfaceSystem system)
{
    public void Move(NavigationDirection direction)
    {
        var current = system.Focused;
        if (current is not null && direction is NavigationDirection.Left or NavigationDirection.Right && current.OnSideways(direction == NavigationDirection.Left ? -1 : 1))
        {
            return;
        }
        var candidates = Reachable();
        if (current is null || !candidates.Contains(current))
        {
            system.Focused = candidates.OrderBy(c => CenterOf(c).Length()).FirstOrDefault();
            return;
        }
        var from = CenterOf(current);
        var way = direction switch
        {
            NavigationDirection.Up => -Vector2.UnitY,
            NavigationDirection.Down => Vector2.UnitY,
            NavigationDirection.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in candidates)
        {
            var offset = CenterOf(candidate) - from;
            var along = Vector2.Dot(offset, way);
            if (candidate == current || along <= 1)
            {
                continue;
            }
            var across = MathF.Abs((offset.X * way.Y) - (offset.Y * way.X));
            var score = along + (2 * across);
            if (score < bestScore)
            {
                (best, bestScore) = (candidate, score);
            }
        }
        if (best is not null)
        {
            system.Focused = best;
        }
    }

    /// <summary>Presses the focused control, but only when the pointer could press it now: nothing covers it, the loading overlay included.</summary>
    public void Submit()
    {
        if (system.Focused is { CanBeUsed: true } focused && system.WhyNotPressable(focused.Owner) is null)
        {
            focused.OnSubmit();
        }
    }

    /// <summary>Controls the pointer could press now: usable, and nothing covers their centre.</summary>
    public List<Selectable> Reachable() => system.Selectables
        .Where(s => s.CanBeUsed && system.WhyNotPressable(s.Owner) is null)
        .ToList();

    private static Vector2 CenterOf(Selectable selectable) => selectable.Owner.Get<UiRect>()?.ScreenCenter ?? Vector2.Zero;
}
