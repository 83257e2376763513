namespace NineMonths.App.Scripting;

/// <summary>A play script that cannot be read: the line and what is wrong with it (exit code 2).</summary>
internal sealed class ScriptFormatException(int lineNumber, string problem) : Exception($"line {lineNumber}: {problem}")
{
    public int LineNumber { get; } = lineNumber;
}
