namespace NineMonths.Backend.Capture;

/// <summary>Whether a screen capture can be written to a path: a PNG name in a folder that exists and takes files.</summary>
public static class CaptureFile
{
    /// <summary>Why a capture cannot be saved to <paramref name="path"/>, with the folder tried by writing into it; none when it can.</summary>
    public static string? ProblemWith(string path)
    {
        if (NamingProblem(path) is { } problem)
        {
            return problem;
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var probe = Path.Combine(folder, $".nine-months-capture-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the folder '{folder}' does not take new files ({e.Message}).";
        }
    }

    /// <summary>Why <paramref name="path"/> is not a PNG name in an existing folder; none when it is.</summary>
    public static string? NamingProblem(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"a screen capture is saved as PNG; '{path}' does not end in .png.";
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        return folder is not null && !Directory.Exists(folder) ? $"the folder '{folder}' does not exist." : null;
    }
}
