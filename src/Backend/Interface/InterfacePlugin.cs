using NineMonths.Backend.Plugins;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;

namespace NineMonths.Backend.Interface;

/// <summary>
/// Draws the interface over the 3D view each frame and gives the interface the window's text measurements. The font
/// library replaces <see cref="TextDrawer"/> with its own fonts.
/// </summary>
public sealed class InterfacePlugin : IBackendPlugin
{
    private PanelShader? _shader;
    private InterfaceDrawer? _drawer;

    /// <summary>Draws and measures the interface's text; raylib's built-in font until a font library sets its own.</summary>
    public static IInterfaceTextDrawer TextDrawer { get; set; } = new DefaultFontText();

    /// <inheritdoc />
    public int Order => 100;

    /// <summary>True to paint the wholly covered middles of large quads plainly (the same pixels, less work); tests compare both ways.</summary>
    internal bool SplitsLargeQuads { get; init; } = true;

    /// <inheritdoc />
    public void Attach(BackendContext context)
    {
        _shader = new PanelShader();
        if (!_shader.IsValid)
        {
            context.World.Diagnostics.Problem("The interface's panel program did not compile; the interface is not drawn.");
        }
        _drawer = new InterfaceDrawer(_shader, context.Resources) { SplitsLargeQuads = SplitsLargeQuads };
    }

    /// <inheritdoc />
    public void BeforeStep(World world) => world.GetSystem<InterfaceSystem>().TextMeasurer = TextDrawer;

    /// <inheritdoc />
    public void DrawOverlay(FrameDescription frame, OverlayContext context)
    {
        if (_shader is not { IsValid: true } || _drawer is null)
        {
            return;
        }
        for (var i = 0; i < frame.Overlays.Count; i++)
        {
            if (frame.Overlays[i] is InterfaceOverlay overlay)
            {
                _drawer.Draw(overlay.Commands, TextDrawer, context.Scale);
            }
        }
    }

    /// <inheritdoc />
    public void Detach()
    {
        _shader?.Dispose();
        _shader = null;
    }
}
