namespace NineMonths.Engine.Diagnostics;

/// <summary>A short quote of an outside text for a message, so a huge key or value cannot flood the log.</summary>
public static class TextExcerpt
{
    /// <summary>The longest quote kept whole.</summary>
    public const int MaxLength = 80;

    /// <summary><paramref name="text"/> itself when short, else its start and how long it was.</summary>
    public static string Of(string text, int maxLength = MaxLength) =>
        text.Length <= maxLength ? text : $"{text[..maxLength]}… ({text.Length:N0} characters)";
}
