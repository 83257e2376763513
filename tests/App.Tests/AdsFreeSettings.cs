using System.Text.Json;
using System.Text.Json.Nodes;

namespace NineMonths.App.Tests;

/// <summary>
/// The shipped settings with the ads coordinator switched off, for the scripts and window checks that are about
/// something else: without it a first start stops at the consent form and full-screen ads cover their screens.
/// </summary>
internal static class AdsFreeSettings
{
    private static readonly Lazy<string> Written = new(Write);

    /// <summary>The file's path; written once per test run.</summary>
    public static string Path => Written.Value;

    private static string Write()
    {
        var shipped = System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "settings.json");
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var root = JsonNode.Parse(File.ReadAllText(shipped), documentOptions: options)!.AsObject();
        root["ads"] = new JsonObject { ["enabled"] = false };
        var path = System.IO.Path.Combine(Directory.CreateTempSubdirectory("nine-months-settings-").FullName, "settings-without-ads.json");
        File.WriteAllText(path, root.ToJsonString());
        return path;
    }
}
