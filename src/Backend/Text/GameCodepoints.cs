using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;

namespace NineMonths.Backend.Text;

/// <summary>
/// The characters the game's texts can use: the scripts of its languages, digits and punctuation, every Arabic
/// presentation form, and every character of the string tables as written and as shaped; and the tables' lines as drawn.
/// </summary>
internal static class GameCodepoints
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), (0x00A0, 0x017F), (0x0370, 0x03CE), (0x0400, 0x045F), (0x05B0, 0x05F4),
        (0x060C, 0x060C), (0x061B, 0x061F), (0x0621, 0x0652), (0x0660, 0x066D), (0x0670, 0x0670), (0x0679, 0x06D5),
        (0x06F0, 0x06F9), (0x2010, 0x2027), (0x2030, 0x2030), (0x2039, 0x203A), (0x20AC, 0x20AC), (0x2122, 0x2122),
    ];

    /// <summary>The code points, read from the string tables in <paramref name="tableFolder"/> as well.</summary>
    public static SortedSet<int> Collect(string tableFolder)
    {
        var codepoints = new SortedSet<int>();
        foreach (var (first, last) in Ranges)
        {
            for (var c = first; c <= last; c++)
            {
                codepoints.Add(c);
            }
        }
        foreach (var form in ArabicShaper.PresentationForms)
        {
            codepoints.Add(form);
        }
        foreach (var text in TableTexts(tableFolder))
        {
            foreach (var rune in text.EnumerateRunes())
            {
                codepoints.Add(rune.Value);
            }
        }
        codepoints.RemoveWhere(c => c < 0x20);
        return codepoints;
    }

    /// <summary>Every string-table text in every language as laid out for drawing, one display line each, for shaping ahead of time.</summary>
    public static IEnumerable<string> DisplayLines(string tableFolder)
    {
        foreach (var (text, code) in TableEntries(tableFolder))
        {
            foreach (var line in RightToLeftLayout.Layout(text, 0, _ => 0, ArabicShapingOptions.ForLanguage(code)))
            {
                yield return line.Text;
            }
        }
    }

    private static IEnumerable<string> TableTexts(string folder)
    {
        foreach (var (text, code) in TableEntries(folder))
        {
            yield return text;
            yield return ArabicShaper.JoinLetters(text, ArabicShapingOptions.ForLanguage(code));
        }
    }

    internal static IEnumerable<(string Text, string Code)> TableEntries(string folder)
    {
        if (!Directory.Exists(folder))
        {
            yield break;
        }
        foreach (var path in Directory.EnumerateFiles(folder, "*" + TextTableFile.Extension))
        {
            var table = TextTableFile.Read(path, Path.GetFileNameWithoutExtension(path), _ => { });
            if (table is null)
            {
                continue;
            }
            foreach (var key in table.Keys)
            {
                foreach (var language in Languages.All)
                {
                    yield return (table.Find(key, language.Code) ?? "", language.Code);
                }
            }
        }
    }
}
