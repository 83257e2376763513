using System.Text.Json;
using NineMonths.Services.Addresses;

namespace NineMonths.Game.Ads.CrossPromotion;

/// <summary>
/// Reads the cross-promotion JSON from outside. A text that is not JSON, too big or too deep counts as two empty
/// lists; a list that is not a list is empty; an entry that is not an object, lacks "ImageLink" or "AppUrl" as text,
/// or whose addresses are not http or https is skipped. Each problem is one log line; nothing here throws.
/// </summary>
public static class CrossPromotionJson
{
    public const int MostCharacters = 256 * 1024;
    public const int MostEntries = 50;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16 };

    /// <summary>The data in <paramref name="text"/>, with every problem told to <paramref name="log"/>.</summary>
    public static Data Parse(string? text, Action<string> log)
    {
        var data = new Data();
        if (string.IsNullOrEmpty(text) || text.Length > MostCharacters)
        {
            log($"Cross-promotion data skipped: {(string.IsNullOrEmpty(text) ? "it is empty" : $"it is {text.Length} characters, more than {MostCharacters}")}.");
            return data;
        }
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log($"Cross-promotion data skipped: it is {document.RootElement.ValueKind}, not an object.");
                return data;
            }
            data.iconAdsdata = Entries(document.RootElement, "iconAdsdata", log);
            data.InterstatialAdsdata = Entries(document.RootElement, "InterstatialAdsdata", log);
        }
        catch (JsonException e)
        {
            log($"Cross-promotion data skipped: it is not valid JSON ({e.Message}).");
        }
        return data;
    }

    private static List<CpAdsData> Entries(JsonElement root, string key, Action<string> log)
    {
        var entries = new List<CpAdsData>();
        if (!root.TryGetProperty(key, out var list))
        {
            return entries;
        }
        if (list.ValueKind != JsonValueKind.Array)
        {
            log($"Cross-promotion list \"{key}\" skipped: it is {list.ValueKind}, not a list.");
            return entries;
        }
        var index = 0;
        foreach (var item in list.EnumerateArray())
        {
            if (entries.Count == MostEntries)
            {
                log($"Cross-promotion list \"{key}\": only its first {MostEntries} entries are used.");
                break;
            }
            if (Entry(item, out var problem) is { } entry)
            {
                entries.Add(entry);
            }
            else
            {
                log($"Cross-promotion entry {index} of \"{key}\" skipped: {problem}.");
            }
            index++;
        }
        return entries;
    }

    private static CpAdsData? Entry(JsonElement item, out string problem)
    {
        problem = "";
        if (item.ValueKind != JsonValueKind.Object)
        {
            problem = $"it is {item.ValueKind}, not an object";
            return null;
        }
        var image = Address(item, "ImageLink", ref problem);
        var app = Address(item, "AppUrl", ref problem);
        return image is null || app is null ? null : new CpAdsData { ImageLink = image, AppUrl = app };
    }

    private static string? Address(JsonElement item, string key, ref string problem)
    {
        if (!item.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.String)
        {
            problem = $"\"{key}\" is missing or not a text";
            return null;
        }
        var text = value.GetString()!;
        if (!AddressOpening.TryParseWebAddress(text, out _))
        {
            problem = $"\"{key}\" is not an http or https address";
            return null;
        }
        return text;
    }
}
