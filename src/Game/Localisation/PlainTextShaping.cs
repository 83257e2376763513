using NineMonths.Engine.Text;

namespace NineMonths.Game.Localisation;

/// <summary>
/// The Arabic shaping the plain-text fixers put in front of a plain text, which draws its string as given: letters
/// joined, diacritics kept, Hindu digits (Persian ones beside Persian letters), each line in display order.
/// </summary>
public static class PlainTextShaping
{
    /// <summary>Both shaping options on; the digits follow the letters of the text.</summary>
    public static ArabicShapingOptions Options { get; } = ArabicShapingOptions.Default with { Digits = HinduDigitStyle.FollowLetters };

    /// <summary>The shaped, display-ordered form of <paramref name="text"/>.</summary>
    public static string Shape(string text) => ArabicShaper.Shape(text, Options);
}
