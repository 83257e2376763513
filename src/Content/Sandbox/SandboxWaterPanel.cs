/*
 * Draws a debug panel whose values live in the fields between frames. OnPanel passes each field to
 * its control and stores what comes back, so leaving out an assignment would make that control
 * forget its change.
 */
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Sandbox;

/// <summary>The sandbox's debug panel: labels, three colour bars, an intensity bar and a toggle, at the top middle of the screen.</summary>
public sealed class SandboxWaterPanel : DebugPanelComponent
{
    private float _red = 0.9f;
    private float _green = 0.75f;
    private float _blue = 0.6f;
    private float _shore = 1.5f;
    private bool _mirror = true;

    /// <inheritdoc />
    protected override void OnPanel(DebugPanel panel)
    {
        // Starts the column 110 left of the screen's middle, which puts the 200-wide bars roughly
        // in the centre: on a 1920-wide screen it begins at 850.
        panel.Cursor = new System.Numerics.Vector2((World.GetSystem<InterfaceSystem>().ScreenSize.X / 2) - 110, 16);
        panel.Label($"frame: {World.Time.FrameCount}", new TextStyle(20, Color.FromHex("#FFD166")));
        panel.Label("light red");
        _red = panel.HorizontalScrollbar(_red, 0.1f, 0, 1, 200);
        panel.Label("light green");
        _green = panel.HorizontalScrollbar(_green, 0.1f, 0, 1, 200);
        panel.Label("light blue");
        _blue = panel.HorizontalScrollbar(_blue, 0.1f, 0, 1, 200);
        panel.Label("Shore line intensity:");
        _shore = panel.HorizontalScrollbar(_shore, 0.2f, 0, 5, 200);
        _mirror = panel.Toggle(_mirror, "Mirror reflection");
    }
}
