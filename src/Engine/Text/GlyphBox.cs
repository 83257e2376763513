namespace NineMonths.Engine.Text;

/// <summary>The box around a glyph's ink, in font units from its origin on the baseline, y upwards.</summary>
public readonly record struct GlyphBox(int XMin, int YMin, int XMax, int YMax)
{
    /// <summary>True for a glyph with no ink, such as a space.</summary>
    public bool IsEmpty => XMax <= XMin || YMax <= YMin;
}
