namespace NineMonths.Engine.UI;

/// <summary>A plain interface text: drawn as set, with no markup and no shaping of its own.</summary>
public sealed class PlainText : TextElement
{
}
