using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>
/// Lines up the active children of its object one after another, top to bottom or left to right, with spacing and
/// padding, and can grow its own rectangle to hold them: the list of a scroll view whose rows come and go.
/// </summary>
public sealed class StackLayout : Component, ILaysOut
{
    /// <summary>The way the children are lined up.</summary>
    public StackDirection Direction { get; set; }

    /// <summary>Canvas units between two children.</summary>
    public float Spacing { get; set; }

    /// <summary>Canvas units kept free before the first child and after the last one, and on both sides across.</summary>
    public float Padding { get; set; }

    /// <summary>True to set the rectangle's size along the direction to what the children need.</summary>
    public bool FitsContent { get; set; } = true;

    /// <summary>True to line a sideways list up from its right edge, the first child rightmost, for right-to-left readers.</summary>
    public bool RightToLeft { get; set; }

    /// <summary>True to stretch every child across the list's width (or height, when horizontal) inside the padding.</summary>
    public bool StretchesChildren { get; set; }

    int ILaysOut.LayoutPhase => 0;

    void ILaysOut.ApplyLayout()
    {
        var along = Padding;
        foreach (var child in Owner.Children)
        {
            var rect = child.Get<UiRect>();
            if (!child.IsActive || rect is null)
            {
                continue;
            }
            Place(rect, along);
            along += (Direction == StackDirection.Vertical ? rect.Size.Y : rect.Size.X) + Spacing;
        }
        var needed = along - (along > Padding ? Spacing : 0) + Padding;
        var own = Owner.Get<UiRect>();
        if (FitsContent && own is not null)
        {
            own.Size = Direction == StackDirection.Vertical ? own.Size with { Y = needed } : own.Size with { X = needed };
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<InterfaceSystem>().AddLayout(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.FindSystem<InterfaceSystem>()?.RemoveLayout(this);

    private void Place(UiRect rect, float along)
    {
        if (Direction == StackDirection.Vertical)
        {
            rect.Pivot = new Vector2(StretchesChildren ? 0.5f : rect.Pivot.X, 1);
            rect.Anchor(new Vector2(StretchesChildren ? 0 : 0.5f, 1), new Vector2(StretchesChildren ? 1 : 0.5f, 1));
            rect.AnchoredPosition = new Vector2(StretchesChildren ? 0 : rect.AnchoredPosition.X, -along);
            if (StretchesChildren)
            {
                rect.Size = rect.Size with { X = -2 * Padding };
            }
        }
        else
        {
            var start = RightToLeft ? 1 : 0;
            rect.Pivot = new Vector2(start, StretchesChildren ? 0.5f : rect.Pivot.Y);
            rect.Anchor(new Vector2(start, StretchesChildren ? 0 : 0.5f), new Vector2(start, StretchesChildren ? 1 : 0.5f));
            rect.AnchoredPosition = new Vector2(RightToLeft ? -along : along, StretchesChildren ? 0 : rect.AnchoredPosition.Y);
            if (StretchesChildren)
            {
                rect.Size = rect.Size with { Y = -2 * Padding };
            }
        }
    }
}
