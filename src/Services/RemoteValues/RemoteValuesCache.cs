using System.Text.Json;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;

namespace NineMonths.Services.RemoteValues;

/// <summary>
/// The last fetched remote values and when they were fetched, kept in the data folder so a fetch within the cache
/// expiration is answered from here; a broken cache is reported and ignored, so the next fetch goes to the source.
/// </summary>
public sealed class RemoteValuesCache(string? path, DiagnosticsLog diagnostics)
{
    /// <summary>The cache file's name in the data folder.</summary>
    public const string FileName = "remote-config-cache.json";

    /// <summary>The cached values when they were fetched after <paramref name="notBefore"/> and not after <paramref name="now"/>.</summary>
    public Dictionary<string, string>? Fresh(DateTime now, DateTime notBefore)
    {
        if (path is null)
        {
            return null;
        }
        var content = SavedFileReader.Read(path);
        if (content.State != SavedFileState.Read)
        {
            Report(content.State == SavedFileState.Missing ? null : content.Problem);
            return null;
        }
        try
        {
            var cached = JsonSerializer.Deserialize<Entry>(content.Bytes);
            if (cached?.Values is null)
            {
                Report("it holds no values");
                return null;
            }
            var fetched = cached.FetchedUtc.ToUniversalTime();
            return fetched > notBefore && fetched <= now ? new Dictionary<string, string>(cached.Values, StringComparer.Ordinal) : null;
        }
        catch (JsonException e)
        {
            Report(e.Message);
            return null;
        }
    }

    /// <summary>Keeps <paramref name="values"/> as fetched at <paramref name="fetchedUtc"/>; a failed write is reported and the game goes on.</summary>
    public void Keep(Dictionary<string, string> values, DateTime fetchedUtc)
    {
        if (path is null)
        {
            return;
        }
        try
        {
            AtomicFile.Replace(path, JsonSerializer.SerializeToUtf8Bytes(new Entry(fetchedUtc, values)), previousCopyPath: null);
        }
        catch (Exception e) when (AtomicFile.IsFileTrouble(e))
        {
            diagnostics.Problem($"The remote values cache {path} could not be written: {e.Message}");
        }
    }

    private void Report(string? problem)
    {
        if (problem is not null)
        {
            diagnostics.Problem($"The remote values cache {path} is ignored ({problem}); the values are fetched again.");
        }
    }

    private sealed record Entry(DateTime FetchedUtc, Dictionary<string, string> Values);
}
