using System.Globalization;
using System.Text;

namespace NineMonths.Engine.Text;

/// <summary>
/// Places the characters of a line in display order. Letters follow the pen by their advances; a combining mark
/// (harakat, shadda, Hebrew points), which follows its letter in display order, is centred on that letter's ink and
/// lifted clear of it, or lowered under it, each further mark on the same letter stacked past the one before, so
/// marks never sit on a neighbour or on each other.
/// </summary>
public static class GlyphPlacement
{
    // The dagesh and the mapiq sit inside their letter, not above or below it.
    private const int Dagesh = 0x05BC;

    // The clear space between a letter's ink and its mark, and between stacked marks, in ems.
    private const float GapEm = 0.04f;

    /// <summary>Puts the glyphs of <paramref name="line"/> in <paramref name="font"/> at <paramref name="size"/> in <paramref name="placed"/>, in place of what it held.</summary>
    public static void Place(string line, FontAsset font, float size, List<PlacedGlyph> placed)
    {
        placed.Clear();
        var pen = 0f;
        var gap = GapEm * font.PixelsPerEm(size);
        var letter = default(Ink);
        float above = 0, below = 0;
        var index = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            var face = font.FaceFor(rune.Value);
            var ink = InkOf(face, rune.Value, font, size);
            if (IsMark(rune) && !letter.IsEmpty && !ink.IsEmpty)
            {
                var x = letter.Centre - ink.Centre;
                float raise;
                if (rune.Value == Dagesh)
                {
                    raise = 0;
                }
                else if (ink.Bottom >= 0 || (ink.Bottom + ink.Top) / 2 > (letter.Bottom + letter.Top) / 2)
                {
                    raise = Math.Max(0, above + gap - ink.Bottom);
                    above = ink.Top + raise;
                }
                else
                {
                    raise = Math.Min(0, below - gap - ink.Top);
                    below = ink.Bottom + raise;
                }
                placed.Add(new PlacedGlyph(rune.Value, face, x, raise, GlyphOf(face, rune.Value), index));
            }
            else
            {
                placed.Add(new PlacedGlyph(rune.Value, face, pen, 0, GlyphOf(face, rune.Value), index));
                if (!ink.IsEmpty)
                {
                    letter = ink.Moved(pen);
                    (above, below) = (ink.Top, ink.Bottom);
                }
            }
            pen += font.Advance(rune.Value, size);
            index += rune.Utf16SequenceLength;
        }
    }

    private static int GlyphOf(FontFace? face, int codepoint) => face?.File.GlyphIndexOf(codepoint) ?? 0;

    private static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    private static Ink InkOf(FontFace? face, int codepoint, FontAsset font, float size)
    {
        if (face is null)
        {
            return default;
        }
        var box = face.File.BoxOf(codepoint);
        if (box.IsEmpty)
        {
            return default;
        }
        var k = font.PixelsPerEm(size) / face.File.UnitsPerEm;
        return new Ink(box.XMin * k, box.XMax * k, box.YMin * k, box.YMax * k);
    }

    // A glyph's ink in pixels from the line's start (x) and the baseline (y upwards).
    private readonly record struct Ink(float Left, float Right, float Bottom, float Top)
    {
        public bool IsEmpty => Right <= Left;

        public float Centre => (Left + Right) / 2;

        public Ink Moved(float x) => this with { Left = Left + x, Right = Right + x };
    }
}
