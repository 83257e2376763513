using System.Numerics;

namespace NineMonths.Engine.UI;

/// <summary>
/// Moves the keyboard and gamepad focus between the controls the pointer could reach: to the nearest one in the
/// direction asked, or, when nothing has the focus yet, to the one nearest the top corner where reading starts.
/// </summary>
internal sealed class FocusNavigator(InterfaceSystem system)
{
    private const float CentreWeight = 0.25f;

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
            var start = system.ReadsRightToLeft ? new Vector2(system.ScreenSize.X, 0) : Vector2.Zero;
            system.Focused = candidates.OrderBy(c => Vector2.Distance(CenterOf(c), start)).FirstOrDefault();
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
        var best = Nearest(current, candidates, from, way, withinCone: true) ?? Nearest(current, candidates, from, way, withinCone: false);
        if (best is not null)
        {
            system.Focused = best;
        }
    }

    // The nearest control that way. Within the cone, a control off to the side must lie more that way than across, or
    // overlap the focused one's span: a switch almost straight below is not "to the right" of a chip beside another.
    private static Selectable? Nearest(Selectable current, List<Selectable> candidates, Vector2 from, Vector2 way, bool withinCone)
    {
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
            // Sideways distance counts only past the edges: a wide control straight below is nearer than a small one off to the side.
            var across = SpanGap(BoundsOf(current), BoundsOf(candidate), horizontalSpans: way.X == 0);
            var sideways = MathF.Abs(way.X == 0 ? offset.X : offset.Y);
            if (withinCone && across > 0 && sideways > along)
            {
                continue;
            }
            // Between equally near controls, the one whose centre lines up better wins.
            var score = along + (2 * across) + (CentreWeight * sideways);
            if (score < bestScore)
            {
                (best, bestScore) = (candidate, score);
            }
        }
        return best;
    }

    /// <summary>Presses the focused control, but only when the pointer could press it now: nothing covers it, the loading overlay included.</summary>
    public void Submit()
    {
        if (system.Focused is { CanBeUsed: true } focused && system.WhyNotPressable(focused.Owner) is null)
        {
            focused.OnSubmit();
        }
    }

    /// <summary>Controls the pointer could press now (usable, nothing covering their centre), and the entries of visible scroll views.</summary>
    public List<Selectable> Reachable() => system.Selectables.Where(IsReachable).ToList();

    /// <summary>True when the control can take the focus now: the pointer could press it, or it is an entry of a visible scroll view.</summary>
    public bool IsReachable(Selectable selectable) =>
        selectable.CanBeUsed && (system.WhyNotPressable(selectable.Owner) is null || IsScrolledOutOfView(selectable));

    // An entry of a scroll view that nothing covers can take the focus even while scrolled away: the view then shows it.
    private bool IsScrolledOutOfView(Selectable selectable)
    {
        for (var current = selectable.Owner.Parent; current is not null; current = current.Parent)
        {
            if (current.Get<ScrollView>() is { IsLive: true, Viewport: { } viewport } view && view.Holds(selectable.Owner))
            {
                return IsWithin(system.ElementAt(viewport.ScreenCenter)?.Owner, view.Owner);
            }
        }
        return false;
    }

    private static bool IsWithin(Core.SceneObject? item, Core.SceneObject root)
    {
        for (var current = item; current is not null; current = current.Parent)
        {
            if (current == root)
            {
                return true;
            }
        }
        return false;
    }

    private static System.Drawing.RectangleF BoundsOf(Selectable selectable) => selectable.Owner.Get<UiRect>()?.ScreenBounds ?? System.Drawing.RectangleF.Empty;

    private static float SpanGap(System.Drawing.RectangleF a, System.Drawing.RectangleF b, bool horizontalSpans) => horizontalSpans
        ? MathF.Max(0, MathF.Max(a.Left - b.Right, b.Left - a.Right))
        : MathF.Max(0, MathF.Max(a.Top - b.Bottom, b.Top - a.Bottom));

    private static Vector2 CenterOf(Selectable selectable) => selectable.Owner.Get<UiRect>()?.ScreenCenter ?? Vector2.Zero;
}
