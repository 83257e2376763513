using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using NineMonths.Engine.Diagnostics;

namespace NineMonths.Engine.Storage;

/// <summary>
/// The saved store's file: <c>{"version":1,"entries":{"TotalCoins":{"int":300}}}</c>, one tagged value per key,
/// keys in ordinal order so that the file reads the same after every write.
/// </summary>
internal static class StoreFileFormat
{
    /// <summary>
    /// Read accepts only this exact number, so raising it makes files written with the earlier one
    /// unreadable unless ReadDocument learns to take both.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// These tags are part of the file format: renaming one would make Read drop the entries
    /// already saved under it.
    /// </summary>
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keys and texts in any language stay readable in the file; it is never embedded in a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // Deep enough that one absurdly nested entry is dropped alone instead of failing the file; the depth costs a few
    // bytes a level, and a saved file is at most 64 MB.
    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = 1_000_000 };

    private static readonly JsonSerializerOptions QuoteOptions = new() { Encoder = WriterOptions.Encoder };

    /// <summary>
    /// Entries are written without indentation, while the outer writer indents, which gives one
    /// line per key.
    /// </summary>
    private static readonly JsonWriterOptions CompactOptions = new() { Encoder = WriterOptions.Encoder };

    public static byte[] Write(IReadOnlyDictionary<string, StoredValue> entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var keys = entries.Keys.Order(StringComparer.Ordinal).ToArray();
        return Assemble(keys, key => EncodeEntry(buffer, key, entries[key]));
    }

    /// <summary>
    /// The whole file from its entries' lines in key order, laid out as an indented writer lays it out:
    /// <c>{ "version": 1, "entries": { … } }</c> with one entry a line.
    /// </summary>
    public static byte[] Assemble(IReadOnlyList<string> orderedKeys, Func<string, byte[]> line)
    {
        var header = "{\n  \"version\": 1,\n  \"entries\": {"u8;
        var footer = orderedKeys.Count == 0 ? "}\n}\n"u8 : "\n  }\n}\n"u8;
        // The first line goes without the comma.
        var separator = ",\n    "u8;
        var lines = new byte[orderedKeys.Count][];
        var length = header.Length + footer.Length - (lines.Length > 0 ? 1 : 0);
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = line(orderedKeys[i]);
            length += separator.Length + lines[i].Length;
        }
        var file = new byte[length];
        var at = file.AsSpan();
        Put(ref at, header);
        for (var i = 0; i < lines.Length; i++)
        {
            Put(ref at, i == 0 ? separator[1..] : separator);
            Put(ref at, lines[i]);
        }
        Put(ref at, footer);
        return file;
    }

    /// <summary>One entry's line, as in <c>"TotalCoins": {"int":300}</c>, escaped as the file's writer escapes it.</summary>
    public static byte[] EncodeEntry(ArrayBufferWriter<byte> buffer, string key, StoredValue value)
    {
        var name = JsonEncodedText.Encode(key, WriterOptions.Encoder).EncodedUtf8Bytes;
        var entry = WriteEntry(buffer, value);
        var line = new byte[name.Length + entry.Length + 4];
        var at = line.AsSpan();
        Put(ref at, "\""u8);
        Put(ref at, name);
        Put(ref at, "\": "u8);
        Put(ref at, entry);
        return line;
    }

    private static void Put(ref Span<byte> at, ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(at);
        at = at[bytes.Length..];
    }

    public static StoreFileReading Read(byte[] bytes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(WithoutByteOrderMark(bytes), ReaderOptions);
        }
        catch (JsonException e)
        {
            return StoreFileReading.Unreadable($"it is not valid JSON ({e.Message})");
        }
        using (document)
        {
            try
            {
                return ReadDocument(document.RootElement);
            }
            catch (InvalidOperationException e)
            {
                // Text that is not valid UTF-8 or UTF-16 shows up only when a key or string is decoded.
                return StoreFileReading.Unreadable($"it holds broken text ({e.Message})");
            }
        }
    }

    // Editors on some systems start a hand-edited file with one.
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;

    /// <summary>
    /// The returned span points into the shared buffer, so the caller must use it up before the
    /// next call overwrites it.
    /// </summary>
    private static ReadOnlySpan<byte> WriteEntry(ArrayBufferWriter<byte> buffer, StoredValue value)
    {
        buffer.ResetWrittenCount();
        // The writer must be disposed before WrittenSpan is read, or its pending bytes would be
        // missing.
        using (var writer = new Utf8JsonWriter(buffer, CompactOptions))
        {
            writer.WriteStartObject();
            WriteValue(writer, value);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan;
    }

    private static void WriteValue(Utf8JsonWriter writer, StoredValue value)
    {
        switch (value.Kind)
        {
            case StoredKind.Int:
                writer.WriteNumber(IntTag, value.Int);
                break;
            case StoredKind.Float when float.IsFinite(value.Float):
                writer.WritePropertyName(FloatTag);
                // "R" is the shortest text that parses back to the very same float.
                writer.WriteRawValue(value.Float.ToString("R", CultureInfo.InvariantCulture));
                break;
            case StoredKind.Float:
                // JSON has no numbers for these; "NaN", "Infinity" and "-Infinity" parse back exactly.
                writer.WriteString(FloatTag, value.Float.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(StringTag, value.Text);
                break;
        }
    }

    private static StoreFileReading ReadDocument(JsonElement root)
    {
        // Checked first because TryGetProperty throws on anything but an object.
        if (root.ValueKind != JsonValueKind.Object)
        {
            return StoreFileReading.Unreadable($"its top level is {JsonExcerpt.Of(root)}, not an object");
        }
        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number) || number != Version)
        {
            return StoreFileReading.Unreadable($"it has no \"version\": {Version}");
        }
        if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
        {
            return StoreFileReading.Unreadable("it has no \"entries\" object");
        }
        return ReadEntries(entries);
    }

    private static StoreFileReading ReadEntries(JsonElement entries)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var dropped = new List<StoreFileReading.Dropped>();
        foreach (var entry in entries.EnumerateObject())
        {
            if (values.ContainsKey(entry.Name))
            {
                dropped.Add(new(null, $"key {Quote(entry.Name)} appears more than once; the last readable value is kept"));
            }
            if (TryReadValue(entry.Value, out var value, out var why))
            {
                values[entry.Name] = value;
            }
            else
            {
                dropped.Add(new(entry.Name, $"key {Quote(entry.Name)} dropped: {why}"));
            }
        }
        return new StoreFileReading(values, dropped, null);
    }

    private static bool TryReadValue(JsonElement element, out StoredValue value, out string why)
    {
        value = default;
        // Exactly one property is required: {} has no kind, and {"int":1,"float":2} would leave
        // the choice open.
        if (element.ValueKind != JsonValueKind.Object || element.GetPropertyCount() != 1)
        {
            why = $"expected one tagged value such as {{\"int\": 1}}, found {JsonExcerpt.Of(element)}";
            return false;
        }
        var tagged = element.EnumerateObject().First();
        why = "";
        return tagged.Name switch
        {
            IntTag => TryReadInt(tagged.Value, out value, out why),
            FloatTag => TryReadFloat(tagged.Value, out value, out why),
            StringTag => TryReadString(tagged.Value, out value, out why),
            _ => Fail($"unknown kind {Quote(tagged.Name)} (expected int, float or string)", out why),
        };
    }

    private static bool TryReadInt(JsonElement element, out StoredValue value, out string why)
    {
        value = default;
        // The kind is tested first because TryGetInt32 throws on a non-number. It returns false
        // for 1.5 and for 3000000000, which is above the int maximum of 2147483647.
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var number))
        {
            return Fail($"{JsonExcerpt.Of(element)} is not a 32-bit whole number", out why);
        }
        value = StoredValue.OfInt(number);
        why = "";
        return true;
    }

    private static bool TryReadFloat(JsonElement element, out StoredValue value, out string why)
    {
        value = default;
        // Numbers keep their raw text so that they are parsed straight to a float, without passing
        // through a double. Strings can only be the three special values, and other kinds give
        // null and are refused.
        var text = element.ValueKind switch
        {
            JsonValueKind.Number => element.GetRawText(),
            JsonValueKind.String => element.GetString() ?? "",
            _ => null,
        };
        if (text is null || !TryParseFloat(text, element.ValueKind == JsonValueKind.String, out var number))
        {
            return Fail($"{JsonExcerpt.Of(element)} is not a 32-bit float", out why);
        }
        value = StoredValue.OfFloat(number);
        why = "";
        return true;
    }

    private static bool TryParseFloat(string text, bool quoted, out float number)
    {
        // A quoted ordinary number such as "1.5" is refused: it falls to the 0 placeholder, and
        // the false result tells the caller to ignore it.
        if (quoted)
        {
            number = text switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => 0f,
            };
            return text is "NaN" or "Infinity" or "-Infinity";
        }
        // A number beyond the float range parses as infinity: that is a value out of range, not a float.
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);
    }

    private static bool TryReadString(JsonElement element, out StoredValue value, out string why)
    {
        value = default;
        // A JSON null has its own kind and is refused here, whereas an empty string is a valid
        // value.
        if (element.ValueKind != JsonValueKind.String)
        {
            return Fail($"{JsonExcerpt.Of(element)} is not a string", out why);
        }
        value = StoredValue.OfString(element.GetString()!);
        why = "";
        return true;
    }

    /// <summary>
    /// Sets the reason and returns false in one expression, so that a refusal fits a return
    /// statement or a switch arm.
    /// </summary>
    private static bool Fail(string reason, out string why)
    {
        why = reason;
        return false;
    }

    private static string Quote(string key) => JsonSerializer.Serialize(TextExcerpt.Of(key), QuoteOptions);
}
