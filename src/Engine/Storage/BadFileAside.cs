using System.Globalization;

namespace NineMonths.Engine.Storage;

/// <summary>Keeps a saved file that could not be used under a new name beside it, so nothing the player had is lost.</summary>
public static class BadFileAside
{
    /// <summary>
    /// Renames whatever is at <paramref name="file"/> (a link, a pipe or a folder too, never followed or opened) to
    /// <c>FILE.corrupt-TIME</c>; returns the new name, or null with <paramref name="problem"/> saying why it stayed.
    /// </summary>
    public static string? Keep(string file, TimeProvider clock, out string? problem)
    {
        var aside = FreeName(file, clock);
        problem = null;
        try
        {
            if (Directory.Exists(file) && new FileInfo(file).LinkTarget is null)
            {
                Directory.Move(file, aside);
            }
            else
            {
                File.Move(file, aside);
            }
            return aside;
        }
        catch (Exception e) when (AtomicFile.IsFileTrouble(e))
        {
            problem = e.Message;
            return null;
        }
    }

    private static string FreeName(string file, TimeProvider clock)
    {
        var stamp = clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var name = $"{file}.corrupt-{stamp}";
        for (var n = 2; Path.Exists(name) || new FileInfo(name).LinkTarget is not null; n++)
        {
            name = $"{file}.corrupt-{stamp}-{n}";
        }
        return name;
    }
}
