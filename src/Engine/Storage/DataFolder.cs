namespace NineMonths.Engine.Storage;

/// <summary>Where the game keeps the player's data: saved store, diagnostics, analytics logs.</summary>
public static class DataFolder
{
    /// <summary>The folder's name under the user's data folder.</summary>
    public const string FolderName = "nine-months";

    /// <summary>
    /// The override when given, else <c>$XDG_DATA_HOME/nine-months</c>, else <c>~/.local/share/nine-months</c>. A
    /// name that came with bytes that are not UTF-8 reaches the game with U+FFFD in their place and would name
    /// another folder: the override or the home folder is then refused with a <see cref="FormatException"/>, and
    /// such an XDG_DATA_HOME is passed over, saying so through <paramref name="notice"/>.
    /// </summary>
    public static string Resolve(string? overridePath, Func<string, string?>? environment = null, Action<string>? notice = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            return Path.GetFullPath(Checked(overridePath, "the folder given with --data-dir"));
        }
        environment ??= Environment.GetEnvironmentVariable;
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            if (!IsGarbled(xdg))
            {
                return Path.Combine(xdg, FolderName);
            }
            notice?.Invoke("XDG_DATA_HOME is not valid UTF-8, so it is passed over for ~/.local/share");
        }
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        return Path.Combine(Checked(home, "the home folder (HOME)"), ".local", "share", FolderName);
    }

    private static string Checked(string path, string what) =>
        IsGarbled(path) ? throw new FormatException($"the name of {what} is not valid UTF-8 (or holds U+FFFD); give the data folder with --data-dir") : path;

    private static bool IsGarbled(string path) => path.Contains('\uFFFD');
}
