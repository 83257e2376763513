using System.Text;
using System.Text.Json;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;

namespace NineMonths.Game.RatingPopup;

/// <summary>Reads and writes the rating popup's state file; a broken file starts afresh and is reported, never thrown.</summary>
public sealed class RatingPromptFile(string? path, DiagnosticsLog diagnostics)
{
    /// <summary>The state file's name in the data folder.</summary>
    public const string FileName = "rating-popup.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>The saved state, or a fresh one when there is none or it cannot be read.</summary>
    public RatingPromptState Load()
    {
        if (path is null || !File.Exists(path))
        {
            return new RatingPromptState();
        }
        try
        {
            return JsonSerializer.Deserialize<RatingPromptState>(File.ReadAllText(path), Json) ?? new RatingPromptState();
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException || AtomicFile.IsFileTrouble(exception))
        {
            diagnostics.Problem($"The rating popup's file {path} could not be read ({exception.Message}); it starts afresh.");
            return new RatingPromptState();
        }
    }

    /// <summary>Replaces the file with <paramref name="state"/>; a failure is reported and the game goes on.</summary>
    public void Save(RatingPromptState state)
    {
        if (path is null)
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
}
