using NineMonths.Engine.Core;

namespace NineMonths.Game.Guidance;

/// <summary>The shown guidance points of the world in the order they were shown, so the pointer finds the current one at once.</summary>
public sealed class GuidancePoints : WorldSystem
{
    private readonly List<GuidancePoint> _live = [];

    /// <summary>The point the player is led to now: the last one shown, or null when none is.</summary>
    public GuidancePoint? Current => _live.Count == 0 ? null : _live[^1];

    internal void Join(GuidancePoint point)
    {
        _live.Remove(point);
        _live.Add(point);
    }

    internal void Leave(GuidancePoint point) => _live.Remove(point);
}
