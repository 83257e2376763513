using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;

namespace NineMonths.App;

/// <summary>
/// The run's hold on its data folder: the folder chosen, its lock, and the diagnostics file opened in it. A second
/// game on the same folder is refused before it touches anything there.
/// </summary>
internal sealed class DataFolderStart : IDisposable
{
    /// <summary>The diagnostics file's name in the data folder.</summary>
    public const string LogFileName = "nine-months.log";

    private readonly DataFolderClaim _claim;

    private DataFolderStart(string folder, DataFolderClaim claim, DiagnosticsLog diagnostics)
    {
        Folder = folder;
        _claim = claim;
        Diagnostics = diagnostics;
    }

    /// <summary>The data folder.</summary>
    public string Folder { get; }

    /// <summary>The diagnostics file, or standard error alone when the folder cannot be written in.</summary>
    public DiagnosticsLog Diagnostics { get; }

    /// <summary>Why nothing will be saved this run; null when the folder is this run's.</summary>
    public string? SavingProblem => _claim.Access == DataFolderAccess.Unusable ? _claim.Problem : null;

    /// <summary>Takes the folder for this run, or returns null with the exit code when it cannot start.</summary>
    public static DataFolderStart? Begin(CommandLineOptions options, TextWriter errors, out int refusal)
    {
        refusal = ExitCodes.Success;
        string folder;
        try
        {
            folder = DataFolder.Resolve(options.DataDirectory, notice: message => errors.WriteLine($"nine-months: {message}"));
        }
        catch (FormatException e)
        {
            errors.WriteLine($"nine-months: {e.Message}.");
            refusal = ExitCodes.BadInput;
            return null;
        }
        var claim = DataFolderClaim.Claim(folder);
        if (claim.Access == DataFolderAccess.HeldByAnotherRun)
        {
            errors.WriteLine($"nine-months: {claim.Problem}. Close that game first, or give this one another folder with --data-dir.");
            claim.Dispose();
            refusal = ExitCodes.AlreadyRunning;
            return null;
        }
        var diagnostics = claim.Access == DataFolderAccess.Ours ? DiagnosticsLog.ToFile(Path.Combine(folder, LogFileName)) : DiagnosticsLog.WithoutFile();
        return new DataFolderStart(folder, claim, diagnostics);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Diagnostics.Dispose();
        _claim.Dispose();
    }
}
