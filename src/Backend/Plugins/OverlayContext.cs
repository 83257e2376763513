using NineMonths.Backend.Drawing;

namespace NineMonths.Backend.Plugins;

/// <summary>
/// What a plug-in may use while drawing on top: the screen's size in the engine's pixels and the scale to the target
/// (above 1 for an enlarged screen capture; drawing is already scaled, so plug-ins draw in screen pixels). A value, so a
/// frame makes no garbage.
/// </summary>
public readonly record struct OverlayContext(GpuResources Resources, int ScreenWidth, int ScreenHeight, float Scale);
