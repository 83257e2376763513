namespace NineMonths.App.Scripting;

/// <summary>A play script read and checked: one step per command line, in order.</summary>
internal sealed class PlayScript
{
    private PlayScript(IReadOnlyList<(ScriptLine Line, IScriptStep Step)> steps) => Steps = steps;

    public IReadOnlyList<(ScriptLine Line, IScriptStep Step)> Steps { get; }

    /// <summary>Reads a script's text; throws <see cref="ScriptFormatException"/> naming the first bad line.</summary>
    public static PlayScript Parse(string text, ScriptCommandRegistry registry)
    {
        var steps = new List<(ScriptLine, IScriptStep)>();
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (ScriptLine.Parse(i + 1, lines[i]) is { } line)
            {
                steps.Add((line, registry.Read(line)));
            }
        }
        return new PlayScript(steps);
    }

    /// <summary>Reads a script file; throws <see cref="StartupException"/> when it cannot be read or has a bad line.</summary>
    public static PlayScript Load(string path, ScriptCommandRegistry registry)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StartupException($"the script '{path}' cannot be read: {exception.Message}");
        }
        try
        {
            return Parse(text, registry);
        }
        catch (ScriptFormatException exception)
        {
            throw new StartupException($"the script '{path}' has a mistake at {exception.Message}");
        }
    }
}
