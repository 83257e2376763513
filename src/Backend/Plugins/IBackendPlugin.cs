using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Backend.Plugins;

/// <summary>
/// A part of the backend that joins the window loop: the interface and text drawing, particles, the audio device.
/// Every hook has an empty default, so a plug-in writes only the ones it needs. All hooks run on the window's thread.
/// </summary>
public interface IBackendPlugin
{
    /// <summary>Order among plug-ins; lower runs (and draws) first.</summary>
    int Order => 0;

    /// <summary>Called once after the window opened and before the first frame: load fonts, shaders, devices.</summary>
    void Attach(BackendContext context) { }

    /// <summary>Called every frame after the input was fed and before the world steps.</summary>
    void BeforeStep(World world) { }

    /// <summary>Called every frame after the world stepped and before drawing.</summary>
    void AfterStep(World world) { }

    /// <summary>Called inside each camera's pass after its items, with that pass's matrices set, to draw more 3D.</summary>
    void DrawInPass(CameraPass pass, PassContext context) { }

    /// <summary>Called after every pass, in screen space with (0, 0) at the top left, to draw flat things on top.</summary>
    void DrawOverlay(FrameDescription frame, OverlayContext context) { }

    /// <summary>Called once before the window closes: free what <see cref="Attach"/> loaded.</summary>
    void Detach() { }
}
