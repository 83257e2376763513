namespace NineMonths.Engine.Text;

/// <summary>The direction in which a paragraph of text runs.</summary>
public enum TextDirection
{
    /// <summary>Left to right, as Latin, Cyrillic and Greek.</summary>
    LeftToRight,

    /// <summary>Right to left, as Arabic, Persian, Urdu and Hebrew.</summary>
    RightToLeft,
}
