namespace NineMonths.App;

/// <summary>A problem with the command line or an input file that stops the game before it starts (exit code 2).</summary>
internal sealed class StartupException(string message) : Exception(message);
