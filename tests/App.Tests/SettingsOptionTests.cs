/*
 * Starts a headless game with a settings file written for the case and checks whether the start is
 * refused or the file's values are used. Each test writes its file into a temporary folder and
 * passes the path to Start, which parses a command line and creates the world. The world's data
 * goes into a subfolder of the same place, so Dispose removes everything together.
 */
using NineMonths.Engine.Diagnostics;

namespace NineMonths.App.Tests;

/// <summary>A `--settings` file the player names is refused, naming the problem, unless it holds one JSON object.</summary>
[Collection(PlayScriptCollection.Name)]
public sealed class SettingsOptionTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nine-months-settings-option-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The first three cases fail as JSON, the empty file among them. The last two are valid JSON
    /// and are refused only for their outermost kind, which the message names.
    /// </summary>
    public static TheoryData<string, byte[], string> UnusableFiles => new()
    {
        { "truncated", "{ \"sandbox\": { \"page\": "u8.ToArray(), "is not valid JSON" },
        { "binary", [0x89, 0x50, 0x4E, 0x47, 0x00, 0xFF, 0x10, 0x02], "is not valid JSON" },
        { "empty", [], "is not valid JSON" },
        { "array", "[ { \"sandbox\": {} } ]"u8.ToArray(), "must hold one object { ... }, not a list" },
        { "text", "\"settings\""u8.ToArray(), "must hold one object { ... }, not a text" },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void A_settings_file_that_is_not_one_json_object_is_refused(string name, byte[] content, string expected)
    {
        var path = Path.Combine(_folder, $"{name}.json");
        File.WriteAllBytes(path, content);

        var refusal = Assert.Throws<StartupException>(() => Start(path));

        Assert.Contains(path, refusal.Message);
        Assert.Contains(expected, refusal.Message);
    }

    [Fact]
    public void A_settings_file_holding_one_object_is_used()
    {
        var path = Path.Combine(_folder, "page.json");
        // The comma before the last brace is deliberate: strict JSON forbids it, yet the file must
        // load with no problem reported.
        File.WriteAllText(path, "{ \"sandbox\": { \"page\": \"text\" }, }");

        using var world = Start(path);

        // "first" is only the fallback, so getting "text" shows that the value came from the file.
        Assert.Equal("text", world.Settings.GetString("sandbox.page", "first"));
        Assert.Empty(world.Settings.Problems);
    }

    private NineMonths.Engine.Core.World Start(string settings)
    {
        var options = CommandLineOptions.Parse(["--headless", "--scene", "Sandbox", "--settings", settings], out var error);
        // A command line that does not parse fails here as an assertion, which cannot pass for the
        // StartupException the refusal test expects.
        Assert.True(options is not null, error);
        return GameStartup.CreateWorld(options, DiagnosticsLog.InMemory(), Path.Combine(_folder, "data"));
    }
}
