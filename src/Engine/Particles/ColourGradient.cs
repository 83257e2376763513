using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.Particles;

/// <summary>Colours over a particle's life: stops at fractions 0 to 1 of its life, blended in between.</summary>
public sealed class ColourGradient
{
    private readonly List<(float At, Color Color)> _stops = [];

    /// <summary>Makes a gradient through the given colours, spaced evenly over the life.</summary>
    public ColourGradient(params Color[] colours)
    {
        for (var i = 0; i < colours.Length; i++)
        {
            _stops.Add((colours.Length == 1 ? 0 : i / (float)(colours.Length - 1), colours[i]));
        }
    }

    /// <summary>The stops, in order of their place in the life.</summary>
    public IReadOnlyList<(float At, Color Color)> Stops => _stops;

    /// <summary>Adds a stop at fraction <paramref name="at"/> of the life (kept in order).</summary>
    public ColourGradient Add(float at, Color color)
    {
        var place = Math.Clamp(at, 0, 1);
        var index = _stops.FindIndex(stop => stop.At > place);
        _stops.Insert(index < 0 ? _stops.Count : index, (place, color));
        return this;
    }

    /// <summary>The colour at fraction <paramref name="life"/> of the life; white when there are no stops.</summary>
    public Color Evaluate(float life)
    {
        if (_stops.Count == 0)
        {
            return Color.White;
        }
        if (life <= _stops[0].At)
        {
            return _stops[0].Color;
        }
        for (var i = 1; i < _stops.Count; i++)
        {
            if (life <= _stops[i].At)
            {
                var (fromAt, from) = _stops[i - 1];
                var (toAt, to) = _stops[i];
                return Color.Lerp(from, to, toAt > fromAt ? (life - fromAt) / (toAt - fromAt) : 1);
            }
        }
        return _stops[^1].Color;
    }
}
