using System.Text;

namespace NineMonths.Engine.UI;

/// <summary>Breaks text into lines: at line breaks always, and between words when a line would pass the width.</summary>
internal static class TextLayout
{
    /// <summary>The lines of <paramref name="text"/>; with a <paramref name="maxWidth"/> words move to the next line when they would pass it.</summary>
    public static List<string> Lines(string text, float? maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth is null)
            {
                lines.Add(paragraph);
            }
            else
            {
                Wrap(paragraph, maxWidth.Value, measure, lines);
            }
        }
        return lines;
    }

    private static void Wrap(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && measure(candidate) > maxWidth)
            {
                lines.Add(line.ToString());
                line.Clear().Append(word);
            }
            else
            {
                line.Clear().Append(candidate);
            }
        }
        lines.Add(line.ToString());
    }
}
