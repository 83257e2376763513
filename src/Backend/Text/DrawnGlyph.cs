namespace NineMonths.Backend.Text;

/// <summary>One glyph drawn into coverage, before it is packed: offsets from the pen on the baseline, in its own pixels.</summary>
/// <param name="FacePath">The font file it comes from.</param>
/// <param name="Glyph">Its index in that file.</param>
/// <param name="Width">Width of the coverage picture.</param>
/// <param name="Height">Height of the coverage picture.</param>
/// <param name="Coverage">One byte a pixel, row by row.</param>
/// <param name="OffsetX">From the pen to the picture's left edge.</param>
/// <param name="OffsetY">From the baseline to the picture's top edge; negative above it.</param>
/// <param name="PixelsPerEm">The em size it was drawn at.</param>
internal sealed record DrawnGlyph(string FacePath, int Glyph, int Width, int Height, byte[] Coverage, int OffsetX, int OffsetY, float PixelsPerEm);
