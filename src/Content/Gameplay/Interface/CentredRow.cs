using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>Keeps the shown children of its object side by side and centred, so a row stays balanced when a button hides (Next after the last level).</summary>
public sealed class CentredRow : Component
{
    /// <summary>Canvas units between two children.</summary>
    public float Gap { get; set; } = 30;

    private readonly List<UiRect> _shown = [];

    /// <summary>True to line the children up from the right, for right-to-left readers.</summary>
    public bool RightToLeft { get; set; }

    /// <summary>Places the shown children now; the interface does it again after every frame.</summary>
    public void Arrange()
    {
        var shown = _shown;
        shown.Clear();
        var children = Owner.Children;
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive && children[i].Get<UiRect>() is { } rect)
            {
                shown.Add(rect);
                total += rect.Size.X;
            }
        }
        if (RightToLeft)
        {
            shown.Reverse();
        }
        total += Gap * Math.Max(0, shown.Count - 1);
        var x = -total / 2;
        foreach (var rect in shown)
        {
            rect.AnchoredPosition = new Vector2(x + (rect.Size.X * rect.Pivot.X), rect.AnchoredPosition.Y);
            x += rect.Size.X + Gap;
        }
    }

    /// <inheritdoc />
    protected override void OnAfterFrame() => Arrange();
}
