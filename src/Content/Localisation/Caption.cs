using NineMonths.Game.Localisation;

namespace NineMonths.Content.Localisation;

/// <summary>
/// What a label shows: a string-table entry, looked up in the player's language and followed when it changes, or a
/// fixed text such as a number the game fills in. Words a player reads are always entries.
/// </summary>
/// <param name="Key">The entry's key, or null for a fixed text.</param>
/// <param name="Table">The entry's table.</param>
/// <param name="FixedText">The text shown as it is when there is no key.</param>
public readonly record struct Caption(string? Key, string Table, string FixedText)
{
    /// <summary>The entry <paramref name="key"/> of <paramref name="table"/>, "UI_Texts" unless named.</summary>
    public static Caption Entry(string key, string table = LocalizedFlexibleText.DefaultTable) => new(key, table, "");

    /// <summary>A text shown as it is: digits, a clock, a sign, or a value the game sets later.</summary>
    public static Caption Fixed(string text) => new(null, "", text);

    /// <summary>True when the caption is a string-table entry.</summary>
    public bool IsEntry => Key is not null;

    /// <summary>A fixed text, so that numbers and clocks can be passed as they are.</summary>
    public static implicit operator Caption(string text) => Fixed(text);
}
