using NineMonths.App.Scripting;
using NineMonths.Engine.Diagnostics;

namespace NineMonths.App.Tests;

/// <summary>
/// The double reward as a player meets it on a fresh install, headless with quick loads: consent allowed, level 0
/// won, then the rewarded video watched to its end (600 coins) or closed early (300); and the ads test scene's
/// buttons, whose rewarded video shows the reward sign.
/// </summary>
[Collection(PlayScriptCollection.Name)]
public sealed class AdPlayScriptTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("nine-months-ads-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [Theory]
    [InlineData("double-reward-after-a-full-video.txt", "Gameplay")]
    [InlineData("double-reward-video-closed-early.txt", "Gameplay")]
    [InlineData("ads-test-scene.txt", "AdsTest")]
    public void AVideoPaysOnlyWhenWatchedToItsEnd(string scriptName, string scene)
    {
        var scripts = Path.Combine(AppContext.BaseDirectory, "PlayScripts");
        string[] level = scene == "Gameplay" ? ["--level", "0"] : [];
        var options = CommandLineOptions.Parse(
            ["--headless", "--quick-load", "--scene", scene, .. level, "--settings", Path.Combine(scripts, "double-reward.settings.json")], out var error);
        Assert.True(options is not null, error);
        using var world = GameStartup.CreateWorld(options, DiagnosticsLog.InMemory(), _dataFolder);
        var script = PlayScript.Load(Path.Combine(scripts, scriptName), ScriptCommandRegistry.WithAllCommands());
        var errors = new StringWriter();

        var code = HeadlessLoop.RunScript(world, script, frameLimit: 60 * 60 * 5, TextWriter.Null, errors);

        Assert.True(code == ExitCodes.Success, errors.ToString());
        Assert.Empty(world.ComponentErrors);
        Assert.True(File.Exists(Path.Combine(_dataFolder, "ad-consent.json")), "the consent choice is kept");
    }
}
