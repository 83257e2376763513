using System.Text;

namespace NineMonths.Engine.Text;

/// <summary>
/// A font as the game uses it: one or more font files tried in order for each character, all drawn at the same em
/// size on the same baseline, so that Latin, Hebrew and Arabic letters mixed in one line match in height.
/// A font size is the ascent-to-descent height of the reference Latin file; the line height is 1.2 times the size.
/// </summary>
public sealed class FontAsset
{
    private readonly float _referenceHeightEm;
    private readonly float _referenceAscentEm;

    /// <summary>Makes a font from its files in fallback order; <paramref name="reference"/> fixes what a size means.</summary>
    public FontAsset(string name, IReadOnlyList<FontFace> faces, TrueTypeFile reference)
    {
        ArgumentOutOfRangeException.ThrowIfZero(faces.Count, nameof(faces));
        Name = name;
        Faces = faces;
        _referenceHeightEm = (reference.Ascender - reference.Descender) / (float)reference.UnitsPerEm;
        _referenceAscentEm = reference.Ascender / (float)reference.UnitsPerEm;
    }

    /// <summary>The font's name: its address, which text elements carry as their font name.</summary>
    public string Name { get; }

    /// <summary>The files in the order they are tried for a character.</summary>
    public IReadOnlyList<FontFace> Faces { get; }

    /// <summary>The file that draws <paramref name="codepoint"/>, or null when none has it (it would draw blank).</summary>
    public FontFace? FaceFor(int codepoint)
    {
        // An index loop: enumerating through the read-only interface would allocate for every character.
        for (var i = 0; i < Faces.Count; i++)
        {
            if (Faces[i].File.HasGlyph(codepoint))
            {
                return Faces[i];
            }
        }
        return null;
    }

    /// <summary>True when one of the files has a glyph for <paramref name="codepoint"/>.</summary>
    public bool HasGlyph(int codepoint) => FaceFor(codepoint) is not null;

    /// <summary>Pixels per em at a font size; the same for every file of the font.</summary>
    public float PixelsPerEm(float size) => size / _referenceHeightEm;

    /// <summary>The distance from the top of a line to its baseline at a font size.</summary>
    public float Ascent(float size) => _referenceAscentEm * PixelsPerEm(size);

    /// <summary>The distance from one line to the next at a font size.</summary>
    public float LineHeight(float size) => size * 1.2f;

    /// <summary>The advance of one character in pixels; zero for marks and for characters no file has.</summary>
    public float Advance(int codepoint, float size)
    {
        var face = FaceFor(codepoint);
        return face is null ? 0 : face.File.AdvanceUnits(codepoint) * PixelsPerEm(size) / face.File.UnitsPerEm;
    }

    /// <summary>The width of one line of text in display order at a font size.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += Advance(rune.Value, size);
        }
        return width;
    }

    /// <summary>The characters of <paramref name="text"/> that no file of the font can draw.</summary>
    public IReadOnlyList<Rune> MissingGlyphs(string text) =>
        text.EnumerateRunes().Where(rune => !char.IsControl((char)Math.Min(rune.Value, 0xFFFF)) && !HasGlyph(rune.Value)).Distinct().ToList();
}
