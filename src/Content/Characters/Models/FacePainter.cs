using System.Collections.Concurrent;
using NineMonths.Content.Characters.Looks;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Models;

/// <summary>Paints a friendly face onto the texture of a head: eyes with a sparkle, brows, a smile, rosy cheeks, and a beard or glasses where the look has them.</summary>
public static class FacePainter
{
    /// <summary>The side length of a face texture in pixels.</summary>
    public const int TextureSize = 128;

    private static readonly Color EyeColor = Color.FromHex("#2B1D16");
    private static readonly Color MouthColor = Color.FromHex("#A8473F");
    private static readonly Color CheekColor = Color.FromHex("#F08A7E");
    private static readonly Color FrameColor = Color.FromHex("#3A3A46");

    // Painted once a run: every scene that makes a person of this look shares the face.
    private static readonly ConcurrentDictionary<(CharacterLook Look, float Width, float Height), Texture> Painted = new();

    /// <summary>The face of <paramref name="look"/> for a head of the given radii (metres), painted the first time it is asked for.</summary>
    public static Texture Paint(CharacterLook look, float headWidthRadius, float headHeightRadius) =>
        Painted.GetOrAdd((look, headWidthRadius, headHeightRadius), static key => Texture.Paint(TextureSize, TextureSize, (x, y) =>
        {
            // Face coordinates in metres from the middle of the face: right is +x, down is +y.
            var fx = (x - 0.5f) * MathF.Tau * key.Width;
            var fy = (y - 0.5f) * MathF.PI * key.Height;
            return FaceAt(key.Look, fx, fy);
        }, $"{key.Look.Name} face"));

    /// <summary>The colour of a face at a point in metres from its middle (x right, y down).</summary>
    public static Color FaceAt(CharacterLook look, float fx, float fy)
    {
        var colour = look.Skin;
        if (Ellipse(Math.Abs(fx) - 0.05f, fy - 0.026f, 0.017f, 0.012f))
        {
            colour = Color.Lerp(colour, CheekColor, 0.45f);
        }
        if (look.Beard && IsBeard(fx, fy))
        {
            colour = Color.Lerp(look.Hair, look.Skin, 0.2f);
        }
        if (IsSmile(fx, fy))
        {
            colour = MouthColor;
        }
        if (IsBrow(fx, fy))
        {
            colour = Color.Lerp(look.Hair, Color.Black, 0.25f);
        }
        var eye = EyeAt(fx, fy);
        if (eye is { } eyeColour)
        {
            colour = eyeColour;
        }
        if (look.Glasses && IsGlassesFrame(fx, fy))
        {
            colour = FrameColor;
        }
        return colour;
    }

    private static Color? EyeAt(float fx, float fy)
    {
        var ex = Math.Abs(fx) - 0.034f;
        var ey = fy + 0.004f;
        if (!Ellipse(ex, ey, 0.0105f, 0.0145f))
        {
            return null;
        }
        return Ellipse(ex - 0.0035f * MathF.Sign(fx == 0 ? 1 : fx), ey + 0.006f, 0.004f, 0.004f) ? Color.White : EyeColor;
    }

    private static bool IsBrow(float fx, float fy)
    {
        var bx = Math.Abs(fx) - 0.034f;
        var arc = -0.03f - 0.006f * (1 - (bx / 0.018f) * (bx / 0.018f));
        return Math.Abs(bx) < 0.018f && Math.Abs(fy - arc) < 0.0035f;
    }

    private static bool IsSmile(float fx, float fy)
    {
        var distance = MathF.Sqrt(fx * fx + (fy - 0.012f) * (fy - 0.012f));
        return fy > 0.03f && Math.Abs(fx) < 0.022f && Math.Abs(distance - 0.03f) < 0.0035f;
    }

    private static bool IsBeard(float fx, float fy)
    {
        var moustache = fy > 0.026f && fy < 0.036f && Math.Abs(fx) < 0.026f;
        var jaw = fy > 0.03f && Math.Abs(fx) < 0.085f && fy > 0.085f - Math.Abs(fx) * 0.9f;
        return moustache || jaw;
    }

    private static bool IsGlassesFrame(float fx, float fy)
    {
        var ring = MathF.Sqrt((Math.Abs(fx) - 0.034f) * (Math.Abs(fx) - 0.034f) + (fy + 0.004f) * (fy + 0.004f));
        var bridge = Math.Abs(fx) < 0.013f && Math.Abs(fy + 0.01f) < 0.0025f;
        var arm = Math.Abs(fx) > 0.056f && Math.Abs(fx) < 0.16f && Math.Abs(fy + 0.008f) < 0.0025f;
        return Math.Abs(ring - 0.021f) < 0.003f || bridge || arm;
    }

    private static bool Ellipse(float x, float y, float rx, float ry) => (x * x) / (rx * rx) + (y * y) / (ry * ry) <= 1;
}
