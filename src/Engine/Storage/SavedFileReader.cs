namespace NineMonths.Engine.Storage;

/// <summary>What reading a saved file gave: its bytes, or why it was not read.</summary>
public enum SavedFileState
{
    /// <summary>There is no file under that name.</summary>
    Missing,

    /// <summary>The file was read whole.</summary>
    Read,

    /// <summary>Another program holds the file; it is not bad, only busy.</summary>
    InUse,

    /// <summary>What is there is not a file to read (a link, a folder, a pipe, a device, a huge or unreadable file).</summary>
    Unusable,
}

/// <summary>The outcome of <see cref="SavedFileReader.Read"/>.</summary>
public readonly record struct SavedFileContent(SavedFileState State, byte[]? Bytes, string? Problem);

/// <summary>
/// Reads the game's own files from the data folder only when they are regular files of a sane size: a link, a
/// folder, a pipe or a device there is reported, never followed, read or waited on.
/// </summary>
public static class SavedFileReader
{
    /// <summary>Far above any real saved file (a store of 100,000 keys is about 3 MB), far below what would hurt.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    private const int InUseAttempts = 5;
    private static readonly TimeSpan InUsePause = TimeSpan.FromMilliseconds(100);

    /// <summary>Reads <paramref name="path"/> whole when it is a regular file of at most <see cref="MaxBytes"/> bytes.</summary>
    public static SavedFileContent Read(string path)
    {
        if (WhyNotARegularFile(path, out var exists) is { } problem)
        {
            return new SavedFileContent(SavedFileState.Unusable, null, problem);
        }
        if (!exists)
        {
            return new SavedFileContent(SavedFileState.Missing, null, null);
        }
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return ReadOpened(path);
            }
            catch (IOException e) when (IsInUse(e))
            {
                if (attempt == InUseAttempts)
                {
                    return new SavedFileContent(SavedFileState.InUse, null, $"it is in use by another program ({e.Message})");
                }
                Thread.Sleep(InUsePause);
            }
            catch (Exception e) when (AtomicFile.IsFileTrouble(e))
            {
                return new SavedFileContent(SavedFileState.Unusable, null, $"it cannot be opened ({e.Message})");
            }
        }
    }

    /// <summary>Whether <paramref name="e"/> says another process holds the file, rather than that the file is bad.</summary>
    public static bool IsInUse(Exception e) =>
        e is IOException && !(e is FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
        && e.HResult is SharingViolation or LockViolation or WouldBlockLinux or WouldBlockMac;

    // The codes the runtime gives a file held by another process: Windows' own, and the errno of a refused lock.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);
    private const int WouldBlockLinux = 11;
    private const int WouldBlockMac = 35;

    // Checked on the name before opening, since opening a pipe waits for a writer. A pipe or a device has no
    // size, so a size of 0 is refused unopened too: an empty store is unreadable anyway.
    private static string? WhyNotARegularFile(string path, out bool exists)
    {
        exists = false;
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
        {
            return $"it is a link (to {target}), not a file";
        }
        if (Directory.Exists(path))
        {
            return "it is a folder, not a file";
        }
        if (!info.Exists)
        {
            return null;
        }
        exists = true;
        if (info.Length == 0)
        {
            return "it is empty, or a pipe or device rather than a file";
        }
        return info.Length > MaxBytes ? $"it is {info.Length:N0} bytes, more than a saved file can be ({MaxBytes:N0})" : null;
    }

    private static SavedFileContent ReadOpened(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (!stream.CanSeek)
        {
            return new SavedFileContent(SavedFileState.Unusable, null, "it is a pipe or device, not a file");
        }
        var bytes = new byte[Math.Min(stream.Length, MaxBytes + 1)];
        var length = 0;
        int read;
        while (length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0)
        {
            length += read;
        }
        if (length > MaxBytes || stream.ReadByte() >= 0)
        {
            return new SavedFileContent(SavedFileState.Unusable, null, $"it grew past {MaxBytes:N0} bytes while it was read");
        }
        return new SavedFileContent(SavedFileState.Read, bytes.AsSpan(0, length).ToArray(), null);
    }
}
