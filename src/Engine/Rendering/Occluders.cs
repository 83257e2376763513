using NineMonths.Engine.Core;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// The solid opaque boxes of a still part of the scene (walls, blank sides of buildings), in world space. While it is
/// live, a camera that draws its object's layer leaves out what lies wholly behind one of them, as long as that box
/// lies wholly between the view's near and far planes. The boxes must be drawn by the part and never move.
/// </summary>
public sealed class Occluders : Component
{
    private readonly List<OccluderBox> _boxes = [];

    /// <summary>The boxes.</summary>
    public IReadOnlyList<OccluderBox> Boxes => _boxes;

    /// <summary>Adds a box.</summary>
    public void Add(OccluderBox box) => _boxes.Add(box);

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<RenderSystem>().Register(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.GetSystem<RenderSystem>().Unregister(this);
}
