namespace NineMonths.Engine.Localisation;

/// <summary>The languages the game is offered in, in the fixed order the language panel's toggles follow.</summary>
public static class Languages
{
    /// <summary>The code of the language every missing text falls back to.</summary>
    public const string FallbackCode = "en";

    /// <summary>Every language in its fixed order; English is at index 1.</summary>
    public static IReadOnlyList<Language> All { get; } =
    [
        new("ar", "العربية"),
        new("en", "English"),
        new("es", "Español"),
        new("fr", "Français"),
        new("de", "Deutsch"),
        new("pt", "Português"),
        new("ru", "Русский"),
        new("tr", "Türkçe"),
        new("fa", "فارسی"),
        new("ur", "اردو"),
        new("he", "עברית"),
    ];

    /// <summary>English, the fallback language.</summary>
    public static Language Fallback => All[1];

    /// <summary>The language with exactly this code, or null.</summary>
    public static Language? Find(string? code) => All.FirstOrDefault(language => language.Code == code);
}
