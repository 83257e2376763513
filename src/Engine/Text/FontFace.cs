namespace NineMonths.Engine.Text;

/// <summary>One font file inside a font: the file read for layout and the path the drawing side loads it from.</summary>
/// <param name="File">The file's glyph map and metrics.</param>
/// <param name="Path">Where the file lives on disk.</param>
public sealed record FontFace(TrueTypeFile File, string Path);
