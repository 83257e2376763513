using NineMonths.Engine.Core;

namespace NineMonths.Game.Minimap;

/// <summary>The live minimap markers of the world, so a minimap finds them without searching the scene every frame.</summary>
public sealed class MinimapMarkers : WorldSystem
{
    private readonly List<MinimapMarker> _live = [];

    /// <summary>The markers whose objects are shown, in the order they came.</summary>
    public IReadOnlyList<MinimapMarker> Live => _live;

    internal void Join(MinimapMarker marker)
    {
        if (!_live.Contains(marker))
        {
            _live.Add(marker);
        }
    }

    internal void Leave(MinimapMarker marker) => _live.Remove(marker);
}
