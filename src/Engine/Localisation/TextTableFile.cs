using System.Text;

namespace NineMonths.Engine.Localisation;

/// <summary>
/// Reads a string table from its file: comma-separated, a header line "key" followed by language codes, then one
/// entry a line; a cell may be quoted ("a, b" with "" for a quote), \n writes a line break, and lines starting with #
/// are comments. A broken line is left out and named; a file without a usable header is no table at all.
/// </summary>
public static class TextTableFile
{
    /// <summary>The file extension of string tables.</summary>
    public const string Extension = ".csv";

    /// <summary>Reads the table file at <paramref name="path"/>; problems go to <paramref name="report"/>; null when it cannot be used.</summary>
    public static TextTable? Read(string path, string tableName, Action<string> report)
    {
        string content;
        try
        {
            content = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report($"String table '{tableName}' could not be read from {path}: {e.Message}");
            return null;
        }
        return Parse(content, tableName, report);
    }

    /// <summary>Reads a table from the text of its file; problems go to <paramref name="report"/> in one message; null when it cannot be used.</summary>
    public static TextTable? Parse(string content, string tableName, Action<string> report)
    {
        var problems = new List<string>();
        var table = ParseLines(content, tableName, problems);
        if (problems.Count > 0)
        {
            report($"String table '{tableName}': {string.Join("; ", problems)}");
        }
        return table;
    }

    private static TextTable? ParseLines(string content, string tableName, List<string> problems)
    {
        var lines = content.TrimStart('\uFEFF').Replace("\r\n", "\n").Split('\n');
        string[]? codes = null;
        var entries = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1];
            if (line.Trim().Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var cells = SplitCells(line);
            if (codes is null)
            {
                codes = Header(cells, problems);
                if (codes is null)
                {
                    return null;
                }
                continue;
            }
            AddEntry(cells, codes, number, entries, problems);
        }
        if (codes is null)
        {
            problems.Add("the file has no header line");
            return null;
        }
        return new TextTable(tableName, entries);
    }

    private static string[]? Header(List<string>? cells, List<string> problems)
    {
        if (cells is null || cells.Count < 2 || cells[0].Trim() != "key")
        {
            problems.Add("the first line must be the header: key followed by language codes");
            return null;
        }
        var codes = cells.Skip(1).Select(cell => cell.Trim()).ToArray();
        var unknown = codes.Where(code => Languages.Find(code) is null).ToList();
        if (unknown.Count > 0)
        {
            problems.Add($"the header names languages the game does not offer ({string.Join(", ", unknown)}); their texts are ignored");
        }
        return codes;
    }

    private static void AddEntry(List<string>? cells, string[] codes, int number, Dictionary<string, Dictionary<string, string>> entries, List<string> problems)
    {
        if (cells is null)
        {
            problems.Add($"line {number} has a quote that is not closed and was left out");
            return;
        }
        var key = cells[0].Trim();
        if (key.Length == 0 || cells.Count > codes.Length + 1)
        {
            problems.Add(key.Length == 0 ? $"line {number} has no key and was left out" : $"line {number} ({key}) has more cells than the header and was left out");
            return;
        }
        if (entries.ContainsKey(key))
        {
            problems.Add($"line {number} repeats the key {key}; the first one is kept");
            return;
        }
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 1; i < cells.Count; i++)
        {
            texts[codes[i - 1]] = cells[i].Replace("\\n", "\n");
        }
        entries[key] = texts;
    }

    // The cells of one line, or null when a quoted cell is not closed or a closing quote is followed by text.
    private static List<string>? SplitCells(string line)
    {
        var cells = new List<string>();
        var i = 0;
        while (true)
        {
            var cell = new StringBuilder();
            if (i < line.Length && line[i] == '"')
            {
                i = ReadQuoted(line, i + 1, cell);
                if (i < 0 || (i < line.Length && line[i] != ','))
                {
                    return null;
                }
            }
            else
            {
                while (i < line.Length && line[i] != ',')
                {
                    cell.Append(line[i++]);
                }
            }
            cells.Add(cell.ToString());
            if (i >= line.Length)
            {
                return cells;
            }
            i++;
        }
    }

    // Reads a quoted cell from after its opening quote; the index after the closing quote, or -1 when it never closes.
    private static int ReadQuoted(string line, int i, StringBuilder cell)
    {
        while (i < line.Length)
        {
            if (line[i] != '"')
            {
                cell.Append(line[i++]);
            }
            else if (i + 1 < line.Length && line[i + 1] == '"')
            {
                cell.Append('"');
                i += 2;
            }
            else
            {
                return i + 1;
            }
        }
        return -1;
    }
}
