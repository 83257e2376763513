/*
 * Checks how a system language is picked from environment variables and a culture name, both
 * passed in so the machine's own settings play no part.
 */
using NineMonths.Game.Localisation;

namespace NineMonths.Game.Tests.Localisation;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// LANGUAGE is a list tried in order: "ja:pt_BR" skips ja and gives pt. LC_ALL goes before
    /// LANG. The culture counts only when no variable is set, so "C" with ru-RU gives null.
    /// </summary>
    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", "en-US", "de")]
    [InlineData("ja:pt_BR", null, "en_GB.UTF-8", "", "pt")]
    [InlineData("ja", null, "fa_IR.UTF-8", "", "fa")]
    [InlineData(null, "ur_PK@latin", "de_DE.UTF-8", "", "ur")]
    [InlineData(null, null, "C", "ru-RU", null)]
    [InlineData(null, null, "ja_JP.UTF-8", "ar-EG", null)]
    [InlineData(null, null, null, "tr-TR", "tr")]
    [InlineData(null, null, null, "", null)]
    public void The_first_offered_language_the_system_names_wins(string? language, string? all, string? lang, string culture, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LANG"] = lang };

        var found = SystemLanguage.Detect(name => environment.GetValueOrDefault(name), culture);

        Assert.Equal(expected, found?.Code);
    }
}
