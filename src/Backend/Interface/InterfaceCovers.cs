using System.Drawing;
using System.Numerics;

namespace NineMonths.Backend.Interface;

/// <summary>
/// The opaque upright middles of one draw list's quads, each with its place in the list, so a quad drawn earlier can
/// leave out what a later one paints over wholly (a dialog's card over the dimmed screen and the backdrop under it).
/// </summary>
internal sealed class InterfaceCovers
{
    private readonly List<(int Index, QuadArea Area)> _covers = [];

    /// <summary>Forgets the last list's covers.</summary>
    public void Clear() => _covers.Clear();

    /// <summary>
    /// Keeps the wholly painted <paramref name="middle"/> (in the quad's own units round <paramref name="center"/>) of
    /// the command at <paramref name="index"/>, cut to the <paramref name="clip"/> it is drawn in, when it is large.
    /// </summary>
    public void Add(int index, Vector2 center, QuadArea middle, RectangleF? clip, float leastArea)
    {
        var area = middle.Moved(center);
        if (clip is { } c)
        {
            area = area.Intersect(new QuadArea(c.Left, c.Top, c.Right, c.Bottom));
        }
        if (area.Area >= leastArea)
        {
            _covers.Add((index, area));
        }
    }

    /// <summary>True when one cover added after <paramref name="index"/> paints over all of <paramref name="area"/>.</summary>
    public bool HidesAll(int index, Vector2 center, QuadArea area)
    {
        var placed = area.Moved(center);
        for (var i = 0; i < _covers.Count; i++)
        {
            var cover = _covers[i].Area;
            if (_covers[i].Index > index && cover.Left <= placed.Left && cover.Top <= placed.Top && cover.Right >= placed.Right && cover.Bottom >= placed.Bottom)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The largest part of <paramref name="area"/> (in the quad's own units round <paramref name="center"/>) that one
    /// cover added after <paramref name="index"/> paints over; empty when none does.
    /// </summary>
    public QuadArea HiddenPart(int index, Vector2 center, QuadArea area)
    {
        var placed = area.Moved(center);
        var best = QuadArea.None;
        for (var i = 0; i < _covers.Count; i++)
        {
            if (_covers[i].Index <= index)
            {
                continue;
            }
            var hidden = placed.Intersect(_covers[i].Area);
            if (hidden.Area > best.Area)
            {
                best = hidden;
            }
        }
        return best.IsEmpty ? QuadArea.None : best.Moved(-center);
    }
}
