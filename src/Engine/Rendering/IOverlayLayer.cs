namespace NineMonths.Engine.Rendering;

/// <summary>
/// Something drawn flat over every camera's picture, such as the interface or an ad. Each kind brings its own draw
/// list; the backend has a drawer for each kind. Layers are drawn in order of <see cref="Order"/>, lowest first.
/// </summary>
public interface IOverlayLayer
{
    /// <summary>Draw order among overlays; lower is drawn first, under the others.</summary>
    int Order { get; }
}
