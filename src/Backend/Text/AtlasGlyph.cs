namespace NineMonths.Backend.Text;

/// <summary>Where one glyph sits in the atlas and how it is placed: offsets from the pen on the baseline, in atlas pixels.</summary>
/// <param name="X">Left edge in the atlas.</param>
/// <param name="Y">Top edge in the atlas.</param>
/// <param name="Width">Width in the atlas.</param>
/// <param name="Height">Height in the atlas.</param>
/// <param name="OffsetX">From the pen to the glyph's left edge.</param>
/// <param name="OffsetY">From the baseline to the glyph's top edge; negative above it.</param>
/// <param name="PixelsPerEm">The em size the glyph was drawn at.</param>
internal readonly record struct AtlasGlyph(int X, int Y, int Width, int Height, int OffsetX, int OffsetY, float PixelsPerEm);
