/*
 * Works out a speaker's portrait point by point from the character's look and keeps each finished
 * texture by look and size. A request not met before goes to PaintNew, which takes four colour
 * samples a pixel and averages them. ColourAt settles each sample by stacking layers from back to
 * front: rear hair, shoulders, neck, ears, face, front hair. A layer returns clear where it has
 * nothing to draw, so the order of the calls decides what hides what. Positions are fractions of
 * the picture, with y growing downward.
 */
using System.Collections.Concurrent;
using NineMonths.Content.Characters.Clothes;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Models;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Portraits;

/// <summary>
/// Draws the avatar picture of a speaker for the story screens: head and shoulders on a clear background, with the
/// same face, skin, hair and clothes as the character's model, so picture and model match.
/// </summary>
public static class PortraitPainter
{
    /// <summary>
    /// The head's centre and its half-width and half-height, as fractions of the picture: at 256
    /// pixels the head reaches about 51 pixels to either side.
    /// </summary>
    private const float CentreX = 0.5f;
    private const float CentreY = 0.43f;
    private const float HeadX = 0.2f;
    private const float HeadY = 0.232f;

    // Painted once a run: every story screen and scene that shows this speaker shares the picture.
    private static readonly ConcurrentDictionary<(CharacterLook Look, int Size), Texture> Painted = new();

    /// <summary>The portrait of <paramref name="look"/>, <paramref name="size"/> pixels square, painted the first time it is asked for.</summary>
    public static Texture Paint(CharacterLook look, int size = 256) => Painted.GetOrAdd((look, size), static key => PaintNew(key.Look, key.Size));

    /// <summary>
    /// GetOrAdd may run this on two threads at once for the same key and keep only one result, so
    /// it must not depend on running once.
    /// </summary>
    private static Texture PaintNew(CharacterLook look, int size)
    {
        var radii = new BodyProportions(look.Build).HeadRadii;
        // Half a pixel; the samples sit half of this, a quarter pixel, to each side of the given
        // point.
        var step = 0.5f / size;
        return Texture.Paint(size, size, (x, y) =>
        {
            // Four samples a pixel keep the outlines soft.
            var a = ColourAt(look, radii.X, radii.Y, x - step * 0.5f, y - step * 0.5f);
            var b = ColourAt(look, radii.X, radii.Y, x + step * 0.5f, y - step * 0.5f);
            var c = ColourAt(look, radii.X, radii.Y, x - step * 0.5f, y + step * 0.5f);
            var d = ColourAt(look, radii.X, radii.Y, x + step * 0.5f, y + step * 0.5f);
            return Average(a, b, c, d);
        }, $"{look.Name} portrait");
    }

    private static Color ColourAt(CharacterLook look, float headWidth, float headHeight, float x, float y)
    {
        var colour = Color.Clear;
        colour = Over(colour, HairBehind(look, x, y));
        colour = Over(colour, Shoulders(look, x, y));
        colour = Over(colour, Neck(look, x, y));
        // The ears are centred on the head's side edges and drawn before the face, which then
        // covers their inner halves.
        if (Inside(x - (CentreX - HeadX), y - (CentreY + 0.01f), 0.035f, 0.055f) || Inside(x - (CentreX + HeadX), y - (CentreY + 0.01f), 0.035f, 0.055f))
        {
            colour = Color.Lerp(look.Skin, Color.Black, 0.06f);
        }
        // From here positions count in head radii: 0 is the middle, 1 the rim, and negative hy
        // lies above the centre.
        var hx = (x - CentreX) / HeadX;
        var hy = (y - CentreY) / HeadY;
        if (hx * hx + hy * hy <= 1)
        {
            // Undo the sphere's projection so the face reads exactly as it is painted on the model's head.
            var fx = headWidth * MathF.Asin(Math.Clamp(hx, -1, 1));
            var fy = headHeight * MathF.Asin(Math.Clamp(hy, -1, 1));
            colour = FacePainter.FaceAt(look, fx, fy);
            if (Inside(hx, hy - 0.2f, 0.13f, 0.1f))
            {
                colour = Color.Lerp(colour, Color.Black, 0.07f);
            }
            // Shading starts where the squared distance passes 0.6 and reaches 4% black at the rim
            // (0.1 × 0.4).
            colour = Color.Lerp(colour, Color.Black, 0.1f * Math.Max(0, hx * hx + hy * hy - 0.6f));
        }
        return Over(colour, HairFront(look, x, y, hx, hy));
    }

    /// <summary>
    /// Long hair ends at y 0.766, just above the shoulders' top at 0.77.
    /// </summary>
    private static Color HairBehind(CharacterLook look, float x, float y)
    {
        var hair = look.Hair;
        return look.HairStyle switch
        {
            HairStyle.Long when Math.Abs(x - CentreX) < HeadX * 1.12f && y > CentreY - HeadY * 0.3f && y < CentreY + HeadY * 1.45f => hair,
            HairStyle.Bun when Inside(x - CentreX, y - (CentreY - HeadY * 1.02f), 0.085f, 0.075f) => hair,
            HairStyle.Ponytail when Inside(x - (CentreX + HeadX * 0.95f), y - (CentreY + HeadY * 0.25f), 0.05f, 0.12f) => hair,
            HairStyle.Curly when Curls(x, y) => hair,
            _ => Color.Clear,
        };
    }

    private static Color HairFront(CharacterLook look, float x, float y, float hx, float hy)
    {
        if (look.HairStyle == HairStyle.Cap)
        {
            var capColour = look.CapColor ?? look.Clothes.Top;
            if (Inside(hx, hy + 0.05f, 1.06f, 1.1f) && hy < -0.32f)
            {
                return capColour;
            }
            // The peak is tested after the crown, so it shows only where the crown does not reach,
            // and is shifted sideways by 0.15 head radii.
            return Inside(hx - 0.15f, hy + 0.32f, 0.95f, 0.1f) ? Color.Lerp(capColour, Color.Black, 0.15f) : Color.Clear;
        }
        if (look.HairStyle == HairStyle.Bald)
        {
            return Color.Clear;
        }
        // The hair's outer edge lies some 6% beyond the head, so this layer also draws outside the
        // face.
        var shell = hx * hx / 1.12f + hy * hy / 1.14f;
        // The hairline drops toward the sides: -0.42 at the middle, 0.13 at the rim, or 0.48 for
        // long hair.
        var hairline = -0.42f + 0.55f * hx * hx + (look.HairStyle == HairStyle.Long ? 0.35f * hx * hx : 0);
        var fringeWave = 0.05f * MathF.Sin(hx * 9);
        return shell <= 1 && hy < hairline + fringeWave ? look.Hair : Color.Clear;
    }

    private static Color Shoulders(CharacterLook look, float x, float y)
    {
        var top = 0.77f;
        var dx = Math.Abs(x - CentreX);
        var halfWidth = 0.16f + (y - top) * 1.1f;
        // The outline falls away from the neck: 0.77 at the middle, about 0.82 at dx 0.21 and
        // 0.995 at dx 0.42.
        var roundedTop = top + 0.09f * MathF.Pow(Math.Clamp(dx / 0.42f, 0, 1), 2.2f) * 2.5f;
        if (y < top || dx > Math.Min(0.44f, halfWidth + 0.2f) || y < roundedTop)
        {
            return Color.Clear;
        }
        var clothes = look.Clothes;
        if (clothes.Sleeves == Sleeves.None && dx > 0.17f)
        {
            return look.Skin;
        }
        var neckline = clothes.Legwear == Legwear.Bare || clothes.Sleeves == Sleeves.None ? 0.07f : 0.045f;
        // The neckline narrows to a point: a half-width of 0.07 closes at y 0.926, one of 0.045 at
        // y 0.87.
        if (dx < neckline - (y - top) * 0.45f)
        {
            return look.Skin;
        }
        if (clothes.Coat is { } coat)
        {
            // A coat shows the top through its front opening, edged by a darker strip; returning
            // here means a badge is drawn only without a coat.
            return dx < 0.07f - (y - top) * 0.1f ? Cloth(clothes, x, y) : dx < 0.08f ? Color.Lerp(coat, Color.Black, 0.12f) : coat;
        }
        if (clothes.Badge is { } badge && Inside(x - (CentreX + 0.12f), y - 0.9f, 0.025f, 0.035f))
        {
            return badge;
        }
        return Cloth(clothes, x, y);
    }

    private static Color Cloth(ClothesDesign clothes, float x, float y) =>
        PatternPainter.Paint(clothes.TopPattern, clothes.Top, clothes.TopAccent ?? Color.White, x * 0.6f, y * 0.6f);

    private static Color Neck(CharacterLook look, float x, float y) =>
        Math.Abs(x - CentreX) < 0.07f && y > CentreY + HeadY * 0.6f && y < 0.86f ? Color.Lerp(look.Skin, Color.Black, 0.08f) : Color.Clear;

    /// <summary>
    /// Eleven overlapping circles run from 0.95π to 2.05π, over the top of the head from one side
    /// to the other.
    /// </summary>
    private static bool Curls(float x, float y)
    {
        for (var i = 0; i < 11; i++)
        {
            var angle = MathF.PI * (0.95f + i * 0.11f);
            var cx = CentreX + MathF.Cos(angle) * HeadX * 1.02f;
            var cy = CentreY + MathF.Sin(angle) * HeadY * 0.98f;
            if (Inside(x - cx, y - cy, 0.06f, 0.06f))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Inside(float x, float y, float rx, float ry) => (x * x) / (rx * rx) + (y * y) / (ry * ry) <= 1;

    /// <summary>
    /// The upper colour is made opaque before blending so that its alpha acts once, as the blend's
    /// weight.
    /// </summary>
    private static Color Over(Color below, Color above) => above.A <= 0 ? below : above.A >= 1 ? above : Color.Lerp(below, above with { A = 1 }, above.A);

    private static Color Average(Color a, Color b, Color c, Color d)
    {
        var alpha = (a.A + b.A + c.A + d.A) / 4;
        // Four clear samples would otherwise make Mix divide by zero.
        if (alpha <= 0)
        {
            return Color.Clear;
        }
        // Weight by coverage so the clear background does not darken the edges.
        float Mix(Func<Color, float> channel) => (channel(a) * a.A + channel(b) * b.A + channel(c) * c.A + channel(d) * d.A) / (alpha * 4);
        // Two opaque red samples and two clear ones give alpha 0.5 and red 2 / (0.5 × 4) = 1, full
        // red at half coverage.
        return new Color(Mix(k => k.R), Mix(k => k.G), Mix(k => k.B), alpha);
    }
}
