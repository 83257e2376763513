using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.UI;

/// <summary>The interface's layer of the frame description: its draw list, built when the backend first reads it in a frame.</summary>
public sealed class InterfaceOverlay : IOverlayLayer
{
    private readonly InterfaceSystem _system;
    private readonly List<InterfaceDrawCommand> _commands = [];
    private long _builtFrame = -1;

    internal InterfaceOverlay(InterfaceSystem system) => _system = system;

    /// <summary>The interface draws under overlays of higher order, such as the stand-in ad network's.</summary>
    public int Order => 0;

    /// <summary>The commands to draw, canvases by sort order and the debug panel last; the list is refilled each frame.</summary>
    public IReadOnlyList<InterfaceDrawCommand> Commands
    {
        get
        {
            var frame = _system.World.Time.FrameCount;
            if (_builtFrame != frame)
            {
                _system.BuildDrawList(_commands);
                _builtFrame = frame;
            }
            return _commands;
        }
    }
}
