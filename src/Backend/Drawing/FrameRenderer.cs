using System.Numerics;
using NineMonths.Backend.Plugins;
using NineMonths.Engine.Rendering;
using Raylib_cs;
using EngineColor = NineMonths.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace NineMonths.Backend.Drawing;

/// <summary>
/// Draws a frame description: each camera pass into its render texture or the screen, the plug-ins' 3D, then the
/// overlays on top. The same frame can be drawn into a larger off-screen picture for a screen capture.
/// </summary>
public sealed class FrameRenderer(GpuResources resources, PassDrawer drawer, IReadOnlyList<IBackendPlugin> plugins)
{
    private CameraPass? _skyPass;
    private SceneLighting _skyLighting;
    private Action? _paintSky;

    /// <summary>Draws the frame to the screen, or into <paramref name="screenTarget"/> scaled by <paramref name="scale"/>.</summary>
    public void Draw(FrameDescription frame, RenderTexture2D? screenTarget = null, float scale = 1f)
    {
        var screenWidth = (int)(frame.ScreenWidth * scale);
        var screenHeight = (int)(frame.ScreenHeight * scale);
        if (screenTarget is { } target)
        {
            Raylib.BeginTextureMode(target);
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
            Raylib.EndTextureMode();
        }
        for (var i = 0; i < frame.Passes.Count; i++)
        {
            var pass = frame.Passes[i];
            if (pass.Target is { } texture)
            {
                DrawPass(frame, pass, resources.Target(texture), texture.Width, texture.Height);
            }
            else
            {
                DrawPass(frame, pass, screenTarget, screenWidth, screenHeight);
            }
        }
        DrawOverlays(frame, screenTarget, scale);
    }

    private void DrawPass(FrameDescription frame, CameraPass pass, RenderTexture2D? target, int width, int height)
    {
        if (target is { } texture)
        {
            Raylib.BeginTextureMode(texture);
        }
        var viewport = ViewportPixels(pass.Viewport, width, height);
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.W, viewport.H);
        Clear(pass);
        Begin3D(pass);
        drawer.BeginPass(pass, frame.Lighting);
        drawer.DrawItems(pass, pass.ClearMode == CameraClearMode.Skybox ? SkyBehind(pass, frame.Lighting) : null);
        var context = new PassContext(resources, width, height);
        for (var i = 0; i < plugins.Count; i++)
        {
            plugins[i].DrawInPass(pass, context);
        }
        End3D();
        if (target is not null)
        {
            Raylib.EndTextureMode();
        }
        else
        {
            Rlgl.Viewport(0, 0, width, height);
        }
    }

    // One sky painter kept for every pass and frame, told which pass it paints, so drawing a pass makes nothing new.
    private Action SkyBehind(CameraPass pass, SceneLighting lighting)
    {
        (_skyPass, _skyLighting) = (pass, lighting);
        return _paintSky ??= () => PaintSkyBehind(_skyPass!, _skyLighting);
    }

    private static void Clear(CameraPass pass)
    {
        switch (pass.ClearMode)
        {
            case CameraClearMode.Skybox:
                // The sky itself is painted once the opaque items are drawn, over what they left open.
                Rlgl.ClearColor(0, 0, 0, 255);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearMode.SolidColor:
                var c = pass.Background;
                Rlgl.ClearColor(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearMode.DepthOnly:
                Rlgl.DrawRenderBatchActive();
                GlDepth.Clear();
                break;
        }
    }

    /// <summary>
    /// A gradient from the horizon up to the sky's top colour over the pass's rectangle, on the far plane, so the depth
    /// test keeps it to the pixels nothing was drawn on; opaque, so nothing behind it is read back.
    /// </summary>
    private static void PaintSkyBehind(CameraPass pass, SceneLighting lighting)
    {
        // Corners given straight in clip space (x, y from -1 to 1, depth 1 on the far plane, where the cleared depth still is).
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        SkyCorner(lighting.SkyTop, -1, 1);
        SkyCorner(lighting.SkyHorizon, -1, -1);
        SkyCorner(lighting.SkyHorizon, 1, -1);
        SkyCorner(lighting.SkyTop, 1, 1);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(pass.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(pass.WorldToCamera));
    }

    private static void SkyCorner(EngineColor color, float x, float y)
    {
        Rlgl.Color4ub(EngineColor.ToByte(color.R), EngineColor.ToByte(color.G), EngineColor.ToByte(color.B), 255);
        Rlgl.Vertex3f(x, y, 1);
    }

    private static void Begin3D(CameraPass pass)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(pass.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(pass.WorldToCamera));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    // The drawing library keeps one matrix stack for both modes, so the pops mirror Begin3D's pushes in reverse.
    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
    }

    private void DrawOverlays(FrameDescription frame, RenderTexture2D? target, float scale)
    {
        if (target is { } texture)
        {
            Raylib.BeginTextureMode(texture);
        }
        Raylib.BeginMode2D(new Camera2D { Zoom = scale, Offset = Vector2.Zero, Target = Vector2.Zero, Rotation = 0 });
        var context = new OverlayContext(resources, frame.ScreenWidth, frame.ScreenHeight, scale);
        for (var i = 0; i < plugins.Count; i++)
        {
            plugins[i].DrawOverlay(frame, context);
        }
        Raylib.EndMode2D();
        if (target is not null)
        {
            Raylib.EndTextureMode();
        }
    }

    private static (int X, int Y, int W, int H) ViewportPixels(Vector4 viewport, int width, int height) =>
        ((int)(viewport.X * width), (int)(viewport.Y * height), Math.Max(1, (int)(viewport.Z * width)), Math.Max(1, (int)(viewport.W * height)));

    private static RaylibColor ToRaylib(EngineColor c) =>
        new(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));
}
