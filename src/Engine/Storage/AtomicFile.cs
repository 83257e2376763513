namespace NineMonths.Engine.Storage;

/// <summary>
/// Replaces a file whole: the new content goes to a temporary file made new in the same folder, is forced to the
/// disk, and is then renamed over the old file, so a reader or a crash only ever sees the old file or the new one.
/// </summary>
public static class AtomicFile
{
    private const string TemporaryMark = ".tmp-";

    /// <summary>Writes <paramref name="content"/> to <paramref name="path"/>; the old file, if any, is renamed to <paramref name="previousCopyPath"/>.</summary>
    public static void Replace(string path, byte[] content, string? previousCopyPath)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = TemporaryName(full);
        try
        {
            WriteNew(temporary, content);
            if (previousCopyPath is not null && File.Exists(full))
            {
                // Links the old file under the copy's name, then renames the new one over it: no moment without a file.
                File.Replace(temporary, full, previousCopyPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporary, full, overwrite: true);
            }
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Removes temporary files of <paramref name="path"/> left by a process that died mid-write, and the old fixed-name one.</summary>
    public static void RemoveLeftovers(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        var name = Path.GetFileName(full);
        if (!Directory.Exists(folder))
        {
            return;
        }
        try
        {
            foreach (var leftover in Directory.EnumerateFileSystemEntries(folder, name + ".tmp*"))
            {
                if (IsLeftover(Path.GetFileName(leftover), name))
                {
                    TryDelete(leftover);
                }
            }
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            // An unlistable folder shows up again, and is reported, at the first write.
        }
    }

    /// <summary>Whether <paramref name="e"/> is the file system refusing (full, read-only, missing folder, bad name) rather than a bug.</summary>
    public static bool IsFileTrouble(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    // Unique to this process and this write, so two writers never share one, and never a name that already exists.
    private static string TemporaryName(string path) =>
        $"{path}{TemporaryMark}{Environment.ProcessId}-{Random.Shared.NextInt64():x16}";

    private static bool IsLeftover(string entry, string name)
    {
        if (entry == name + ".tmp")
        {
            return true;
        }
        if (!entry.StartsWith(name + TemporaryMark, StringComparison.Ordinal))
        {
            return false;
        }
        var rest = entry.AsSpan((name + TemporaryMark).Length);
        var dash = rest.IndexOf('-');
        return dash > 0 && int.TryParse(rest[..dash], out var processId) && !IsRunning(processId);
    }

    private static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId)
        {
            return true;
        }
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    // CreateNew refuses a name that exists, a link included, so the write never lands anywhere but a new file here.
    private static void WriteNew(string path, byte[] content)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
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
            // A temporary file left behind is removed at the next start.
        }
    }
}
