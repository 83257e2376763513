namespace NineMonths.App.Scripting;

/// <summary>One command line of a play script: its number in the file, the command's name, its arguments and the raw text after the name.</summary>
internal sealed record ScriptLine(int Number, string Text, string Command, IReadOnlyList<string> Arguments, string Rest)
{
    /// <summary>Reads a line; null for blank lines and comments (starting with #).</summary>
    public static ScriptLine? Parse(int number, string text)
    {
        var trimmed = text.Trim();
        if (trimmed.Length == 0 || trimmed.StartsWith('#'))
        {
            return null;
        }
        var words = ScriptWords.Split(trimmed, number);
        var rest = trimmed[words[0].Length..].Trim();
        return new ScriptLine(number, trimmed, words[0], words.Skip(1).ToList(), rest);
    }

    /// <summary>Throws unless the line has exactly <paramref name="count"/> arguments.</summary>
    public void RequireArguments(int count, string usage)
    {
        if (Arguments.Count != count)
        {
            throw new ScriptFormatException(Number, $"'{Command}' takes {count} argument{(count == 1 ? "" : "s")}: {usage}");
        }
    }

    /// <summary>Reads argument <paramref name="index"/> as a number within the bounds.</summary>
    public float NumberAt(int index, string what, float min = float.MinValue, float max = float.MaxValue)
    {
        if (!float.TryParse(Arguments[index], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value)
            || !float.IsFinite(value) || value < min || value > max)
        {
            throw new ScriptFormatException(Number, $"'{Command}' needs {what} as a number from {min} to {max}, not '{Arguments[index]}'.");
        }
        return value;
    }
}
