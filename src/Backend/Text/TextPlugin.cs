using NineMonths.Backend.Interface;
using NineMonths.Backend.Plugins;

namespace NineMonths.Backend.Text;

/// <summary>Starts the font library when the window opens and hands it to the interface drawing.</summary>
public sealed class TextPlugin : IBackendPlugin
{
    private FontLibrary? _library;

    /// <inheritdoc />
    public int Order => 50;

    /// <inheritdoc />
    public void Attach(BackendContext context)
    {
        var world = context.World;
        var shaper = TextShapers.ForThisProcess(message => world.Diagnostics.Problem(message));
        _library = FontLibrary.ForShippedAssets(shaper, world.Diagnostics.Info, message => world.Diagnostics.Problem(message, tellPlayer: true));
        InterfacePlugin.TextDrawer = _library;
    }

    /// <inheritdoc />
    public void Detach()
    {
        InterfacePlugin.TextDrawer = new DefaultFontText();
        _library?.Dispose();
        _library = null;
    }
}
