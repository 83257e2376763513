using System.Globalization;
using NineMonths.Engine.Localisation;

namespace NineMonths.Game.Localisation;

/// <summary>The language the player's system is set to, when it is one the game is offered in.</summary>
public static class SystemLanguage
{
    // Where the system names its language for messages, most specific first.
    private static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The offered language the system asks for, read from the environment and then the user's culture; null when it is none of them.</summary>
    public static Language? Detect() => Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name);

    /// <summary>
    /// The offered language named by the first set variable of the environment (LANGUAGE may list several, separated
    /// by colons, and the first offered one wins), else by <paramref name="cultureName"/>; "C" and "POSIX" name none.
    /// </summary>
    public static Language? Detect(Func<string, string?> environment, string? cultureName)
    {
        foreach (var variable in Variables)
        {
            var value = environment(variable);
            if (string.IsNullOrWhiteSpace(value))
            {
                continue;
            }
            foreach (var name in value.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (Languages.Find(CodeOf(name)) is { } language)
                {
                    return language;
                }
            }
            if (variable != "LANGUAGE")
            {
                return null;
            }
        }
        return Languages.Find(CodeOf(cultureName ?? ""));
    }

    // "pt_BR.UTF-8@euro" and "pt-BR" both name Portuguese; the code is the part before any region, encoding or variant.
    private static string CodeOf(string name)
    {
        var end = name.IndexOfAny(['_', '-', '.', '@']);
        return (end < 0 ? name : name[..end]).ToLowerInvariant();
    }
}
