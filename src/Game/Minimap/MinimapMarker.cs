using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Game.Minimap;

/// <summary>
/// A point of interest shown on the minimap while its object is shown, at its object's place: the next step of a
/// level, the car, a shop. A marker taken off with <see cref="Minimap.RemoveMarker"/> stays off until added again.
/// </summary>
public sealed class MinimapMarker : Component
{
    /// <summary>The marker's colour.</summary>
    public Color Color { get; set; } = Color.FromHex("#F26B5B");

    /// <summary>The marker's size on the map, in canvas units.</summary>
    public float Size { get; set; } = 26f;

    /// <summary>True once the marker has been taken off the map.</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>True when the map shows the marker now.</summary>
    public bool IsShown => IsLive && !IsRemoved;

    /// <inheritdoc />
    protected override void OnEnabled() => World.GetSystem<MinimapMarkers>().Join(this);

    /// <inheritdoc />
    protected override void OnDisabled() => World.FindSystem<MinimapMarkers>()?.Leave(this);
}
