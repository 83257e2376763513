using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>
/// The root of a screen of interface elements, laid out on a reference resolution of 1920×1080 and scaled to the
/// window. Canvases draw in order of <see cref="SortOrder"/>, lowest first; the loading overlay and the ad layer use
/// high orders so they cover everything.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The reference width every canvas is laid out on.</summary>
    public const float ReferenceWidth = 1920;

    /// <summary>The reference height every canvas is laid out on.</summary>
    public const float ReferenceHeight = 1080;

    /// <summary>Order among canvases: higher draws over lower and takes the pointer first; equal orders keep the order the canvases came alive in.</summary>
    public int SortOrder { get; set; }

    /// <summary>How the scale follows the window: 0 matches the width, 1 the height, 0.5 (the default) a geometric blend of both.</summary>
    public float MatchWidthOrHeight
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 0.5f;

    /// <summary>
    /// Strips along the window's edges, in this canvas's units, that its content covers (an ad's banner); canvases
    /// drawn under it lay themselves out in what is left, so nothing of theirs hides under the strip.
    /// </summary>
    public EdgeInsets CoveredEdges { get; set; }

    internal long LiveOrder { get; private set; }

    /// <summary>Screen pixels per canvas unit for a window of <paramref name="screenSize"/> pixels.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        var width = MathF.Log2(Math.Max(1, screenSize.X) / ReferenceWidth);
        var height = MathF.Log2(Math.Max(1, screenSize.Y) / ReferenceHeight);
        return MathF.Pow(2, width + ((height - width) * MatchWidthOrHeight));
    }

    /// <summary>The canvas size in canvas units for a window of <paramref name="screenSize"/> pixels.</summary>
    public Vector2 SizeFor(Vector2 screenSize) => screenSize / ScaleFor(screenSize);

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        var system = World.GetSystem<InterfaceSystem>();
        LiveOrder = system.NextCanvasOrder();
        system.AddCanvas(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.FindSystem<InterfaceSystem>()?.RemoveCanvas(this);
}
