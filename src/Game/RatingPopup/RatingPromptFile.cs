using System.Text;
using System.Text.Json;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;

namespace NineMonths.Game.RatingPopup;

/// <summary>
/// Reads and writes the rating popup's state file; a broken file is kept aside, reported and started afresh,
/// never thrown, and a file held by another program is left alone for the run.
/// </summary>
public sealed class RatingPromptFile(string? path, DiagnosticsLog diagnostics, TimeProvider? clock = null)
{
    /// <summary>The state file's name in the data folder.</summary>
    public const string FileName = "rating-popup.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private bool _leaveAlone;

    /// <summary>The saved state, or a fresh one when there is none or it cannot be read.</summary>
    public RatingPromptState Load()
    {
        if (path is null)
        {
            return new RatingPromptState();
        }
        var content = SavedFileReader.Read(path);
        switch (content.State)
        {
            case SavedFileState.Missing:
                return new RatingPromptState();
            case SavedFileState.InUse:
                _leaveAlone = true;
                diagnostics.Problem($"The rating popup's file {path} could not be read: {content.Problem}; it is left as it is for this run.");
                return new RatingPromptState();
            case SavedFileState.Unusable:
                return StartAfresh(content.Problem!);
        }
        try
        {
            return JsonSerializer.Deserialize<RatingPromptState>(content.Bytes, Json) ?? StartAfresh("it holds null");
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            return StartAfresh(exception.Message);
        }
    }

    /// <summary>Replaces the file with <paramref name="state"/>; a failure is reported and the game goes on.</summary>
    public void Save(RatingPromptState state)
    {
        if (path is null || _leaveAlone)
        {
            return;
        }
        try
        {
            AtomicFile.Replace(path, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(state, Json)), previousCopyPath: null);
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
        {
            diagnostics.Problem($"The rating popup's file {path} could not be written: {exception.Message}");
        }
    }

    private RatingPromptState StartAfresh(string why)
    {
        var aside = BadFileAside.Keep(path!, clock ?? TimeProvider.System, out var problem);
        var kept = aside is not null ? $"it was kept as {aside}" : $"it could not be kept aside ({problem}) and will be replaced";
        diagnostics.Problem($"The rating popup's file {path} could not be read ({why}); {kept}, and it starts afresh.");
        return new RatingPromptState();
    }
}
