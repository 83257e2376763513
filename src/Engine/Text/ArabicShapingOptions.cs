namespace NineMonths.Engine.Text;

/// <summary>How Arabic text is shaped: diacritics kept or dropped, Latin digits kept or replaced by Hindu digits.</summary>
/// <param name="ShowTashkeel">True keeps the diacritics (harakat); false drops them.</param>
/// <param name="UseHinduNumbers">True replaces 0–9 by Hindu digits in texts that contain Arabic letters.</param>
/// <param name="Digits">Which Hindu digits to use.</param>
public readonly record struct ArabicShapingOptions(
    bool ShowTashkeel = true,
    bool UseHinduNumbers = true,
    HinduDigitStyle Digits = HinduDigitStyle.ArabicIndic)
{
    /// <summary>Both options on with Arabic-Indic digits, as the game's texts use them.</summary>
    public static ArabicShapingOptions Default => new(true, true, HinduDigitStyle.ArabicIndic);

    /// <summary>Diacritics kept and Latin digits left alone.</summary>
    public static ArabicShapingOptions LatinDigits => new(true, false, HinduDigitStyle.ArabicIndic);

    /// <summary>The options for a locale: extended digits for Persian and Urdu, Arabic-Indic digits otherwise.</summary>
    public static ArabicShapingOptions ForLanguage(string? languageCode) =>
        languageCode is "fa" or "ur" ? new(true, true, HinduDigitStyle.Extended) : Default;
}
