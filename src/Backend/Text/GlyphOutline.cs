using System.Numerics;

namespace NineMonths.Backend.Text;

/// <summary>A glyph's outline as straight edges, curves cut into short lines; points in font units, y upwards.</summary>
internal sealed class GlyphOutline
{
    private const int MaxCurveSteps = 16;

    private readonly List<(Vector2 From, Vector2 To)> _edges = [];
    private Vector2 _start;
    private Vector2 _pen;

    /// <summary>How many font units one step of a curve may bend away from its chord before it is cut finer.</summary>
    public float Flatness { get; init; } = 4;

    public IReadOnlyList<(Vector2 From, Vector2 To)> Edges => _edges;

    public void MoveTo(Vector2 to)
    {
        Close();
        _start = to;
        _pen = to;
    }

    public void LineTo(Vector2 to)
    {
        if (to != _pen)
        {
            _edges.Add((_pen, to));
        }
        _pen = to;
    }

    public void QuadraticTo(Vector2 control, Vector2 to)
    {
        var from = _pen;
        var steps = Steps((from - (2 * control) + to).Length());
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            LineTo((u * u * from) + (2 * u * t * control) + (t * t * to));
        }
    }

    public void CubicTo(Vector2 first, Vector2 second, Vector2 to)
    {
        var from = _pen;
        var steps = Steps(Math.Max((from - (2 * first) + second).Length(), (first - (2 * second) + to).Length()));
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            LineTo((u * u * u * from) + (3 * u * u * t * first) + (3 * u * t * t * second) + (t * t * t * to));
        }
    }

    public void Close()
    {
        LineTo(_start);
    }

    // A curve's bend shrinks with the square of the steps it is cut into.
    private int Steps(float bend) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(bend / Flatness)), 1, MaxCurveSteps);
}
