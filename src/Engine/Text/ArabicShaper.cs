using System.Globalization;
using System.Text;

namespace NineMonths.Engine.Text;

/// <summary>
/// Arabic letter shaping: turns Arabic, Persian and Urdu letters into their joined presentation forms, so that a
/// renderer that draws one glyph per character shows connected script.
/// </summary>
public static class ArabicShaper
{
    private const char ZeroWidthNonJoiner = '\u200C';
    private const char ZeroWidthJoiner = '\u200D';

    /// <summary>
    /// Shapes <paramref name="text"/> and puts every line into display order, for texts that cannot shape or order by
    /// themselves; text without right-to-left letters comes back with only its Arabic letters shaped.
    /// </summary>
    public static string Shape(string text, bool showTashkeel = true, bool useHinduNumbers = true) =>
        Shape(text, new ArabicShapingOptions(showTashkeel, useHinduNumbers));

    /// <summary>Shapes <paramref name="text"/> with the given options and puts every line into display order.</summary>
    public static string Shape(string text, ArabicShapingOptions options) =>
        BidiText.ToDisplayOrder(JoinLetters(text, options));

    /// <summary>
    /// Replaces each Arabic letter by the form its neighbours call for, forms the lam-alef ligatures, applies the
    /// options and drops the joiner controls; the result stays in logical order.
    /// </summary>
    public static string JoinLetters(string text, ArabicShapingOptions options)
    {
        ArgumentNullException.ThrowIfNull(text);
        var source = options.ShowTashkeel ? text : DropTashkeel(text);
        var hasArabic = ContainsArabicLetter(source);
        // Without Arabic letters or joiner controls nothing changes, and a typed line's every letter is such a text.
        if (!hasArabic && source.AsSpan().IndexOfAny(ZeroWidthNonJoiner, ZeroWidthJoiner) < 0)
        {
            return source;
        }
        var digits = options.Digits == HinduDigitStyle.FollowLetters
            ? (ContainsPersianOrUrduLetter(source) ? HinduDigitStyle.Extended : HinduDigitStyle.ArabicIndic)
            : options.Digits;
        var result = new StringBuilder(source.Length);
        var afterArabicLetter = false;
        for (var i = 0; i < source.Length; i++)
        {
            var c = source[i];
            afterArabicLetter = FollowsArabicLetter(c, afterArabicLetter);
            if (c is ZeroWidthNonJoiner or ZeroWidthJoiner)
            {
                continue;
            }
            if (TryLamAlef(source, i, out var ligature, out var alefIndex))
            {
                result.Append(ligature);
                AppendMarks(source, i + 1, alefIndex, result);
                i = alefIndex;
                continue;
            }
            var shaped = FormOf(source, i);
            // Only a number written in Arabic is given Hindu digits; one after a Latin word stays with that word.
            result.Append(hasArabic && options.UseHinduNumbers && afterArabicLetter ? ToHinduDigit(shaped, digits) : shaped);
        }
        return result.ToString();
    }

    /// <summary>Every presentation form shaping can produce, for building glyph sets ahead of time.</summary>
    public static IEnumerable<char> PresentationForms => ArabicLetterForms.AllForms;

    /// <summary>True when the text holds an Arabic-script letter, in base or presentation form.</summary>
    public static bool ContainsArabicLetter(string text)
    {
        foreach (var c in text)
        {
            if (ArabicLetterForms.IsArabicLetter(c))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True when the text holds a letter that Persian or Urdu use and Arabic does not, such as farsi yeh or keheh.</summary>
    public static bool ContainsPersianOrUrduLetter(string text) =>
        text.AsSpan().IndexOfAny("\u067E\u0686\u0698\u06AF\u06A9\u06CC\u0679\u0688\u0691\u06BA\u06BE\u06C1\u06D2") >= 0;

    /// <summary>True for the Arabic diacritics that the diacritics option keeps or drops.</summary>
    public static bool IsTashkeel(char c) =>
        c is >= '\u0610' and <= '\u061A' or >= '\u064B' and <= '\u065F' or '\u0670' or >= '\u06D6' and <= '\u06DC'
            or >= '\u06DF' and <= '\u06E4' or '\u06E7' or '\u06E8' or >= '\u06EA' and <= '\u06ED';

    private static string DropTashkeel(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (!IsTashkeel(c))
            {
                kept.Append(c);
            }
        }
        return kept.ToString();
    }

    private static char FormOf(string text, int index)
    {
        var c = text[index];
        if (!ArabicLetterForms.TryGet(c, out var forms))
        {
            return c;
        }
        var joinsPrevious = forms.Final != 0 && ArabicLetterForms.JoinsForward(NeighbourBefore(text, index));
        var joinsNext = forms.Initial != 0 && ArabicLetterForms.JoinsBackward(NeighbourAfter(text, index));
        return (joinsPrevious, joinsNext) switch
        {
            (true, true) => forms.Medial != 0 ? forms.Medial : forms.Final,
            (true, false) => forms.Final,
            (false, true) => forms.Initial,
            _ => forms.Isolated,
        };
    }

    private static bool TryLamAlef(string text, int lamIndex, out char ligature, out int alefIndex)
    {
        alefIndex = NextSolidIndex(text, lamIndex);
        ligature = '\0';
        if (alefIndex >= text.Length)
        {
            return false;
        }
        var joinedToPrevious = ArabicLetterForms.JoinsForward(NeighbourBefore(text, lamIndex));
        return ArabicLetterForms.TryGetLamAlef(text[lamIndex], text[alefIndex], joinedToPrevious, out ligature);
    }

    private static void AppendMarks(string text, int from, int to, StringBuilder result)
    {
        for (var i = from; i < to; i++)
        {
            result.Append(text[i]);
        }
    }

    private static char NeighbourBefore(string text, int index)
    {
        for (var i = index - 1; i >= 0; i--)
        {
            if (!IsTransparent(text[i]))
            {
                return text[i];
            }
        }
        return '\0';
    }

    private static char NeighbourAfter(string text, int index)
    {
        var next = NextSolidIndex(text, index);
        return next < text.Length ? text[next] : '\0';
    }

    private static int NextSolidIndex(string text, int index)
    {
        var i = index + 1;
        while (i < text.Length && IsTransparent(text[i]))
        {
            i++;
        }
        return i;
    }

    // Whether the nearest strong letter so far, within the paragraph, is an Arabic-script one.
    private static bool FollowsArabicLetter(char c, bool before) => BidiClassifier.Classify(c) switch
    {
        BidiClass.AL => true,
        BidiClass.L or BidiClass.R or BidiClass.B => false,
        _ => before,
    };

    // Marks sit on a letter without breaking the join between its neighbours.
    private static bool IsTransparent(char c) =>
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    internal static char ToHinduDigit(char c, HinduDigitStyle style) =>
        c is >= '0' and <= '9'
            ? (char)((style == HinduDigitStyle.Extended ? '\u06F0' : '\u0660') + (c - '0'))
            : c;
}
