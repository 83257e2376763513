using System.Text.Json;
using NineMonths.Engine.Storage;

namespace NineMonths.Services.RemoteValues;

/// <summary>
/// Reads the file that stands in for the remote-values server: one JSON object of keys and values. Switches,
/// numbers and texts are kept as their text; an object or array value (a cross-promotion text written out) is kept
/// as its JSON text. A missing file means the server holds no values.
/// </summary>
public static class RemoteValuesFile
{
    /// <summary>A file of remote values is a few kilobytes; anything past this is refused.</summary>
    public const int MostBytes = 1024 * 1024;

    /// <summary>The values in <paramref name="path"/>, none when it does not exist, or the reason it cannot be used.</summary>
    public static (Dictionary<string, string>? Values, string? Problem) Read(string path)
    {
        var content = SavedFileReader.Read(path);
        switch (content.State)
        {
            case SavedFileState.Missing:
                return ([], null);
            case SavedFileState.Read when content.Bytes!.Length > MostBytes:
                return (null, $"the remote values file {path} is larger than {MostBytes} bytes");
            case SavedFileState.Read:
                return Parse(content.Bytes!, path);
            default:
                return (null, $"the remote values file {path} cannot be read: {content.Problem}");
        }
    }

    /// <summary>The values of one JSON object, or why <paramref name="bytes"/> is not one.</summary>
    public static (Dictionary<string, string>? Values, string? Problem) Parse(ReadOnlyMemory<byte> bytes, string path)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return (null, $"the remote values file {path} is not one JSON object {{ ... }}");
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (TextOf(property.Value) is { } text)
                {
                    values[property.Name] = text;
                }
            }
            return (values, null);
        }
        catch (JsonException e)
        {
            return (null, $"the remote values file {path} is not valid JSON: {e.Message}");
        }
    }

    private static string? TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null or JsonValueKind.Undefined => null,
        _ => value.GetRawText(),
    };
}
