using NineMonths.Backend.Drawing;
using NineMonths.Engine.Rendering;
using Raylib_cs;

namespace NineMonths.Backend.Capture;

/// <summary>Draws a frame into an off-screen picture at a multiple of the screen's size and saves it as PNG.</summary>
public sealed class ScreenCapture(FrameRenderer renderer)
{
    /// <summary>Fulfils every capture request of the frame; failures are written into the request, never thrown.</summary>
    public void Fulfil(FrameDescription frame)
    {
        foreach (var request in frame.Captures)
        {
            request.Complete(Save(frame, request.Path, request.Multiplier));
        }
    }

    /// <summary>Saves the frame to <paramref name="path"/>; returns the reason when it could not.</summary>
    public string? Save(FrameDescription frame, string path, int multiplier)
    {
        if (CaptureFile.NamingProblem(path) is { } problem)
        {
            return problem;
        }
        var width = frame.ScreenWidth * multiplier;
        var height = frame.ScreenHeight * multiplier;
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            renderer.Draw(frame, target, multiplier);
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            // See-through drawing leaves the picture's alpha below opaque; the window shows it opaque, so the file does too.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var saved = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            return saved ? null : $"the picture could not be written to '{path}'.";
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
