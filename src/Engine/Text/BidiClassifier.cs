/*
 * Sorts a UTF-16 character into one bidirectional type through a chain of tests in which the first
 * match wins. Narrow tests for digits, signs and marks come before the broad script ranges that
 * contain them, so their order matters. BidiParagraph stores the result for each character to work
 * out levels and order lines, and ArabicShaper uses it to find whether a digit follows an Arabic
 * letter. No state is kept.
 */
using System.Globalization;

namespace NineMonths.Engine.Text;

/// <summary>Gives each character its bidirectional type, for the scripts and symbols the game's texts use.</summary>
internal static class BidiClassifier
{
    public static BidiClass Classify(char c)
    {
        if (c is '\n' or '\r' or '\u2029' or >= '\u001C' and <= '\u001E' or '\u0085')
        {
            return BidiClass.B;
        }
        if (c is '\t' or '\u000B' or '\u001F')
        {
            return BidiClass.S;
        }
        // Extended digits count as European numbers while Arabic-Indic ones are AN below: U+06F5
        // gives EN, U+0665 gives AN.
        if (c is >= '0' and <= '9' or >= '\u06F0' and <= '\u06F9' or '\u00B2' or '\u00B3' or '\u00B9')
        {
            return BidiClass.EN;
        }
        if (c is >= '\u0660' and <= '\u0669' or '\u066B' or '\u066C' or >= '\u0600' and <= '\u0605')
        {
            return BidiClass.AN;
        }
        if (c is '+' or '-' or '\u2212' or '\u207A' or '\u207B' or '\u208A' or '\u208B')
        {
            return BidiClass.ES;
        }
        if (c is '#' or '$' or '%' or >= '\u00A2' and <= '\u00A5' or '\u00B0' or '\u00B1' or '\u066A'
            or >= '\u2030' and <= '\u2034' or >= '\u20A0' and <= '\u20CF')
        {
            return BidiClass.ET;
        }
        // Catches the no-break spaces before the whitespace test, so BidiParagraph does not count
        // them as trailing whitespace, and U+060C before the Arabic range.
        if (c is ',' or '.' or '/' or ':' or '\u00A0' or '\u060C' or '\u202F' or '\u2044')
        {
            return BidiClass.CS;
        }
        // The direction marks are invisible strong letters of their direction.
        if (c == '\u200E')
        {
            return BidiClass.L;
        }
        if (c == '\u200F')
        {
            return BidiClass.R;
        }
        if (c == '\u061C')
        {
            return BidiClass.AL;
        }
        if (c is >= '\u200B' and <= '\u200D' or '\u2060' or '\uFEFF' || char.IsControl(c))
        {
            return BidiClass.BN;
        }
        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        // Must precede the script ranges: fatha, U+064E, would otherwise become AL and lose its
        // place behind its letter when BidiParagraph reverses a run.
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
        {
            return BidiClass.NSM;
        }
        if (c is >= '\u0590' and <= '\u05FF' or >= '\u07C0' and <= '\u085F' or >= '\uFB1D' and <= '\uFB4F')
        {
            return BidiClass.R;
        }
        if (c is >= '\u0600' and <= '\u074F' or >= '\u0750' and <= '\u077F' or >= '\u08A0' and <= '\u08FF'
            or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFE')
        {
            return BidiClass.AL;
        }
        if (char.IsWhiteSpace(c))
        {
            return BidiClass.WS;
        }
        // Surrogate halves are neither letters nor digits to these char tests, so they end as ON.
        return char.IsLetter(c) || category is UnicodeCategory.SpacingCombiningMark or UnicodeCategory.LetterNumber
            || char.IsDigit(c)
            ? BidiClass.L
            : BidiClass.ON;
    }

    /// <summary>True for letters that make a text run right to left: Hebrew and Arabic script.</summary>
    public static bool IsRightToLeft(BidiClass type) => type is BidiClass.R or BidiClass.AL;
}
