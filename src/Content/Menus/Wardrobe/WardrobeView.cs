using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Menus.Wardrobe;

/// <summary>
/// While the selection panel shows, the wardrobe's stage is seen in place of the menu's painted backdrop, framed in
/// the part of the window the panel lays itself out in, so a banner over an edge moves her clear of the title as it
/// moves the title.
/// </summary>
public sealed class WardrobeView : Component
{
    public SceneObject? Stage;

    /// <summary>The stage's camera.</summary>
    public Camera? StageCamera;

    /// <summary>The menu's full-screen pictures that would hide the stage.</summary>
    public List<SceneObject> Covers = [];

    protected override void OnEnabled() => Show(true);

    protected override void OnDisabled() => Show(false);

    protected override void OnAfterFrame()
    {
        if (StageCamera is null || Owner.FindInAncestors<Canvas>() is not { } canvas)
        {
            return;
        }
        var render = World.GetSystem<RenderSystem>();
        var screen = new Vector2(Math.Max(1, render.ScreenWidth), Math.Max(1, render.ScreenHeight));
        StageCamera.Viewport = Uncovered(World.GetSystem<InterfaceSystem>().CoveredPixelsOver(canvas, screen), screen);
    }

    /// <summary>The part of a window of <paramref name="screen"/> pixels left by <paramref name="covered"/> strips, as a viewport from the bottom left.</summary>
    public static Vector4 Uncovered(EdgeInsets covered, Vector2 screen) => new(
        covered.Left / screen.X,
        covered.Bottom / screen.Y,
        1 - ((covered.Left + covered.Right) / screen.X),
        1 - ((covered.Top + covered.Bottom) / screen.Y));

    private void Show(bool stage)
    {
        Stage?.IsActive = stage;
        foreach (var cover in Covers)
        {
            cover.IsActive = !stage;
        }
    }
}
