namespace NineMonths.Engine.Storage;

/// <summary>What a run may do with its data folder.</summary>
public enum DataFolderAccess
{
    /// <summary>This run holds the folder and saves there.</summary>
    Ours,

    /// <summary>Another running game holds the folder.</summary>
    HeldByAnotherRun,

    /// <summary>The folder cannot be made or written in (a file in its place, a read-only folder); nothing is saved.</summary>
    Unusable,
}

/// <summary>
/// One running game per data folder: an advisory lock on <c>nine-months.lock</c> in the folder, held for the whole
/// run and released by the system when the process ends, however it ends, so a crash never leaves it stuck.
/// </summary>
public sealed class DataFolderClaim : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string LockFileName = "nine-months.lock";

    private readonly FileStream? _lock;

    private DataFolderClaim(DataFolderAccess access, string? problem, FileStream? held)
    {
        Access = access;
        Problem = problem;
        _lock = held;
    }

    /// <summary>Whether this run holds the folder.</summary>
    public DataFolderAccess Access { get; }

    /// <summary>Why the folder is not this run's, in words for the player; null when it is.</summary>
    public string? Problem { get; }

    /// <summary>Makes <paramref name="folder"/> when needed and takes its lock.</summary>
    public static DataFolderClaim Claim(string folder)
    {
        if (FileOnThePath(folder) is { } file)
        {
            return Unusable($"{file} is a file, not a folder");
        }
        var lockPath = Path.Combine(folder, LockFileName);
        try
        {
            Directory.CreateDirectory(folder);
            ClearWhatIsNotALockFile(lockPath);
            // Read and write, so that even a pipe put here opens at once; the runtime locks a file opened unshared.
            var held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (!held.CanSeek)
            {
                held.Dispose();
                return Unusable($"{lockPath} is not a file");
            }
            return new DataFolderClaim(DataFolderAccess.Ours, null, held);
        }
        catch (IOException e) when (SavedFileReader.IsInUse(e))
        {
            return new DataFolderClaim(DataFolderAccess.HeldByAnotherRun, $"the game is already running with the data folder {folder}", null);
        }
        catch (UnauthorizedAccessException)
        {
            return Unusable($"the game may not write in the data folder {folder}");
        }
        catch (Exception e) when (AtomicFile.IsFileTrouble(e))
        {
            return Unusable($"the game cannot write in the data folder {folder} ({e.Message})");
        }
    }

    /// <inheritdoc />
    public void Dispose() => _lock?.Dispose();

    // The folder itself or a folder above it that is a file: no folder can be made there.
    private static string? FileOnThePath(string folder)
    {
        for (var path = Path.GetFullPath(folder); !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
            {
                return path;
            }
        }
        return null;
    }

    private static DataFolderClaim Unusable(string problem) => new(DataFolderAccess.Unusable, problem, null);

    // A link or a folder under the lock's name is moved away rather than followed or given up on.
    private static void ClearWhatIsNotALockFile(string lockPath)
    {
        if (new FileInfo(lockPath).LinkTarget is not null || Directory.Exists(lockPath))
        {
            BadFileAside.Keep(lockPath, TimeProvider.System, out _);
        }
    }
}
