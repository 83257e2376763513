using System.Text.RegularExpressions;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;
using NineMonths.Game.Localisation;

namespace NineMonths.Content.Tests.Localisation;

/// <summary>
/// What makes a string-table entry fit to show in a language: it is there, it is no "[Missing]" gap, it is not left
/// in English, and the font that draws the language has a glyph for each of its characters as drawn.
/// </summary>
internal static class TableEntryCheck
{
    // Texts that are rightly the same as the English one in that language: the word is the language's own.
    private static readonly HashSet<(string Key, string Code)> SameAsEnglish =
    [
        ("LEVEL", "de"), ("VOLUME", "fr"), ("VOLUME", "pt"), ("OK", "fr"), ("OK", "de"), ("OK", "pt"),
        ("NO", "es"), ("THEME_WARM", "de"), ("SHOP_TOTAL", "es"), ("SHOP_TOTAL", "pt"),
    ];

    // People's names are written the same in every Latin-script language: the entries whose keys end so.
    private const string NameKeyEnding = "_NAME";

    // Latin words that may stand in a text of another script: the names of keyboard keys.
    private static readonly HashSet<string> LatinNames = ["Shift", "Space"];

    private static readonly string[] LatinScriptCodes = ["en", "es", "fr", "de", "pt", "tr"];

    /// <summary>The faults of entry <paramref name="key"/> of <paramref name="table"/> in every language.</summary>
    public static IEnumerable<string> Entry(TextTable? table, string tableName, string key)
    {
        if (table is null || !table.Contains(key))
        {
            return [$"{tableName}/{key} is no entry of the tables"];
        }
        table.TryGet(key, Languages.FallbackCode, out var english);
        return Languages.All.SelectMany(language =>
            Text($"{tableName}/{key}", language.Code, table.TryGet(key, language.Code, out var text) ? text : null, english));
    }

    /// <summary>The faults of <paramref name="text"/>, the entry <paramref name="key"/> in language <paramref name="code"/>; null when it has none.</summary>
    public static IEnumerable<string> Text(string key, string code, string? text, string english)
    {
        var where = $"{key} ({code})";
        if (text is null)
        {
            yield return $"{where} has no text";
            yield break;
        }
        if (text.StartsWith(LocalizedFlexibleText.MissingText, StringComparison.Ordinal))
        {
            yield return $"{where} is the gap \"{text}\"";
        }
        if (code != Languages.FallbackCode && text == english && HasWord(text) && !IsOwnWord(key.Split('/')[^1], code))
        {
            yield return $"{where} is left in English: \"{text}\"";
        }
        if (!LatinScriptCodes.Contains(code))
        {
            foreach (var word in LatinWords(text))
            {
                yield return $"{where} holds the Latin word \"{word}\": \"{text}\"";
            }
        }
        var font = FontCatalog.Load(FontFor(code));
        foreach (var rune in font.MissingGlyphs(Drawn(text)))
        {
            yield return $"{where} has no glyph for U+{rune.Value:X4} in {FontFor(code)}: \"{text}\"";
        }
    }

    private static bool IsOwnWord(string key, string code) => SameAsEnglish.Contains((key, code)) || key.EndsWith(NameKeyEnding, StringComparison.Ordinal);

    // A word of two letters or more; a unit or a sign such as "{0} m" reads the same in every language.
    private static bool HasWord(string text) => Regex.IsMatch(text, @"\p{L}{2,}");

    /// <summary>The Latin words of <paramref name="text"/> that are not the names of keyboard keys.</summary>
    public static IEnumerable<string> LatinWords(string text) =>
        Regex.Matches(text, "[A-Za-z]{2,}").Select(match => match.Value).Where(word => !LatinNames.Contains(word));

    /// <summary>The font that draws the game's labels in language <paramref name="code"/>.</summary>
    public static string FontFor(string code) => code switch
    {
        "ar" => FontCatalog.ArabicFont,
        "en" => FontCatalog.EnglishFont,
        "ur" => FontCatalog.UrduFont,
        _ => FontCatalog.OtherFont,
    };

    // The text as the game's labels draw it: Arabic-script letters joined into their shapes, digits as the letters call for.
    private static string Drawn(string text) => new RightToLeftText { Text = text }.DisplayText;
}
