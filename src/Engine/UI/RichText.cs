namespace NineMonths.Engine.UI;

/// <summary>
/// The rich-text element most of the game's texts use. It draws like a plain text; the right-to-left variant
/// derives from it and shapes and orders its text in <see cref="TextElement.PrepareForDisplay"/>.
/// </summary>
public class RichText : TextElement
{
}
