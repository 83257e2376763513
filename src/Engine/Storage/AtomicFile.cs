namespace NineMonths.Engine.Storage;

/// <summary>
/// Replaces a file whole: the new content goes to a temporary file in the same folder, is forced to the disk, and
/// is then renamed over the old file, so a reader or a crash only ever sees the old file or the new one.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="content"/> to <paramref name="path"/>; the old file, if any, is renamed to <paramref name="previousCopyPath"/>.</summary>
    public static void Replace(string path, byte[] content, string? previousCopyPath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        try
        {
            WriteToDisk(temporary, content);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        if (previousCopyPath is not null && File.Exists(path))
        {
            // Links the old file under the copy's name, then renames the new one over it: no moment without a file.
            File.Replace(temporary, path, previousCopyPath, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temporary, path, overwrite: true);
        }
    }

    /// <summary>Whether <paramref name="e"/> is the file system refusing (full, read-only, missing folder, bad name) rather than a bug.</summary>
    public static bool IsFileTrouble(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    private static void WriteToDisk(string path, byte[] content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            // A half-written temporary file is harmless: the next write truncates it.
        }
    }
}
