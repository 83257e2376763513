namespace NineMonths.Engine.Text;

/// <summary>
/// The digits a language writes its numbers in: a number on its own (a count, a price, a clock) or in a sentence of
/// that language takes them; one written after a Latin word (a name, a model) keeps 0–9 as that word does.
/// </summary>
public static class LanguageDigits
{
    /// <summary>The Hindu digits the language writes numbers in: Arabic-Indic for Arabic, extended for Persian; null for 0–9.</summary>
    public static HinduDigitStyle? For(string? languageCode) => languageCode switch
    {
        "ar" => HinduDigitStyle.ArabicIndic,
        "fa" => HinduDigitStyle.Extended,
        _ => null,
    };

    /// <summary><paramref name="text"/> with its digits 0–9 in <paramref name="style"/>, except those after a Latin letter.</summary>
    public static string Write(string text, HinduDigitStyle style)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.AsSpan().IndexOfAnyInRange('0', '9') < 0)
        {
            return text;
        }
        var written = text.ToCharArray();
        var afterLatin = false;
        for (var i = 0; i < written.Length; i++)
        {
            afterLatin = BidiClassifier.Classify(written[i]) switch
            {
                BidiClass.L => true,
                BidiClass.R or BidiClass.AL or BidiClass.B => false,
                _ => afterLatin,
            };
            if (!afterLatin)
            {
                written[i] = ArabicShaper.ToHinduDigit(written[i], style);
            }
        }
        return new string(written);
    }
}
