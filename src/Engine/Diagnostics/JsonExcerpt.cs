using System.Text.Json;

namespace NineMonths.Engine.Diagnostics;

/// <summary>A short quote of a JSON value for a problem message, so a huge value cannot flood the log.</summary>
internal static class JsonExcerpt
{
    private const int MaxLength = 40;

    public static string Of(JsonElement element) => TextExcerpt.Of(element.GetRawText(), MaxLength);
}
