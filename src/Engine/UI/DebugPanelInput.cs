using System.Drawing;
using System.Numerics;

namespace NineMonths.Engine.UI;

/// <summary>
/// The pointer as the debug panel sees it in one pass: a control grabs the pointer when it goes down over it and keeps
/// it until release, so a drag that leaves a scroll bar still moves it.
/// </summary>
internal sealed class DebugPanelInput
{
    private int? _grabbed;

    public Vector2 Pointer { get; private set; }

    public bool Held { get; private set; }

    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    public void BeginPass(Vector2? pointer, bool held)
    {
        var wasHeld = Held;
        Pointer = pointer ?? new Vector2(-1, -1);
        Held = pointer is not null && held;
        WentDown = Held && !wasHeld;
        WentUp = !Held && wasHeld;
    }

    public void EndPass()
    {
        if (!Held)
        {
            _grabbed = null;
        }
    }

    /// <summary>The pointer while control <paramref name="id"/> holds it, else null.</summary>
    public Vector2? Drags(int id, RectangleF area)
    {
        if (WentDown && area.Contains(Pointer.X, Pointer.Y))
        {
            _grabbed = id;
        }
        return Held && _grabbed == id ? Pointer : null;
    }

    /// <summary>True when control <paramref name="id"/> was pressed and released over itself.</summary>
    public bool Clicked(int id, RectangleF area)
    {
        var inside = area.Contains(Pointer.X, Pointer.Y);
        if (WentDown && inside)
        {
            _grabbed = id;
        }
        return WentUp && _grabbed == id && inside;
    }
}
