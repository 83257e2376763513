/*
 * Tests when the rating popup may appear and how its state survives between runs. Start stands for
 * one launch of the game: each call makes a new world on a chosen day over the same temporary
 * folder, so what carries over is the state file there. Worlds are disposed before the next one
 * starts, and Dispose then deletes the folder. The last two tests plant a damaged file or a link
 * at the state file's path before the first launch.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;
using NineMonths.Game.RatingPopup;
using NineMonths.Services.Addresses;

namespace NineMonths.Game.Tests.RatingPopup;

public sealed class RatingPromptTests : IDisposable
{
    /// <summary>
    /// Days passed to Start are counted from this fixed moment, so the three-day spacing does not
    /// depend on the real clock.
    /// </summary>
    private static readonly DateTime Day0 = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly string _folder = Directory.CreateTempSubdirectory("rating-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>One run of the game on <paramref name="day"/>: a fresh world over the same data folder.</summary>
    private World Start(double day)
    {
        var world = new World(SavedStore.InMemory(), DiagnosticsLog.InMemory(), Day0.AddDays(day)) { DataFolder = _folder };
        world.Settings = Engine.Config.SettingsFile.FromJson(
            """{ "build": { "storePageAddress": "https://store.example/details?id=", "packageIdentifier": "com.quarrymint.ninemonths" } }""",
            world.Diagnostics);
        return world;
    }

    /// <summary>
    /// Also records the win, so calls matter even where the result is ignored; true means the popup
    /// was shown.
    /// </summary>
    private static bool WinLevel(World world) => world.GetSystem<RatingPrompt>().OfferAfterWonLevel();

    [Fact]
    public void NotBeforeTheSecondStartAndTheThirdWonLevel()
    {
        using (var first = Start(0))
        {
            Assert.False(WinLevel(first));
            Assert.False(WinLevel(first));
            Assert.False(WinLevel(first));
        }
        // The fourth win overall but the first on a second start, so both minimums are now met.
        using (var second = Start(0.5))
        {
            Assert.True(WinLevel(second));
        }
    }

    [Fact]
    public void AtMostOnceEveryThreeDaysAndNeverAfterTwoRefusals()
    {
        // Two wins on the first start leave the third to come on day 1.
        using (var first = Start(0))
        {
            WinLevel(first);
            WinLevel(first);
        }
        var shownOnDays = new List<double>();
        // Day 1.0 shows and is refused. Days 2.0 and 3.9 are 1 and 2.9 days later, too soon; 4.5
        // is 3.5 days later and shows. That second refusal rules out 8.0 and 20.0.
        foreach (var day in new[] { 1.0, 2.0, 3.9, 4.5, 8.0, 20.0 })
        {
            using var run = Start(day);
            var prompt = run.GetSystem<RatingPrompt>();
            if (WinLevel(run))
            {
                shownOnDays.Add(day);
                prompt.ChooseNoThanks();
            }
        }
        Assert.Equal([1.0, 4.5], shownOnDays);
    }

    [Fact]
    public void RatingOpensTheStorePageAndEndsThePopupForGood()
    {
        using (var first = Start(0))
        {
            WinLevel(first);
            WinLevel(first);
        }
        using (var second = Start(1))
        {
            var recorder = new RecordingAddressOpener();
            // Installed before ChooseRate so that the opened address lands in this recorder.
            second.GetSystem<AddressOpening>().Opener = recorder;
            Assert.True(WinLevel(second));
            second.GetSystem<RatingPrompt>().ChooseRate();
            Assert.Equal("https://store.example/details?id=com.quarrymint.ninemonths", recorder.Opened.Single().AbsoluteUri);
        }
        // Thirty days is far past the three-day spacing, so a refusal here comes from the rating
        // itself.
        using var later = Start(30);
        Assert.False(WinLevel(later));
    }

    /// <summary>
    /// Truncated JSON with a wrong type, a valid JSON null and an empty file are to be handled
    /// alike.
    /// </summary>
    [Theory]
    [InlineData("{ \"Starts\": \"many\"")]
    [InlineData("null")]
    [InlineData("")]
    public void BrokenStateFileIsKeptAsideStartsAfreshAndIsReported(string content)
    {
        var file = Path.Combine(_folder, RatingPromptFile.FileName);
        File.WriteAllText(file, content);
        using (var world = Start(0))
        {
            var prompt = world.GetSystem<RatingPrompt>();
            // Counting starts afresh and this launch is already included, hence 1 and not 0.
            Assert.Equal(1, prompt.State.Starts);
            Assert.Contains(world.Diagnostics.Lines, line => line.Contains("could not be read") && line.Contains("kept as"));
        }
        var aside = Assert.Single(Directory.GetFiles(_folder, RatingPromptFile.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void ALinkInPlaceOfTheStateFileIsNeitherFollowedNorWrittenThrough()
    {
        // Lies outside _folder, so Dispose does not remove it and the test deletes it at the end.
        var outside = Path.Combine(Directory.CreateTempSubdirectory("rating-outside-").FullName, "elsewhere.json");
        File.WriteAllText(outside, """{ "Starts": 5 }""");
        File.CreateSymbolicLink(Path.Combine(_folder, RatingPromptFile.FileName), outside);
        using (var world = Start(0))
        {
            // Following the link would have given 6, the 5 in the outside file plus this launch.
            Assert.Equal(1, world.GetSystem<RatingPrompt>().State.Starts);
        }
        Assert.Equal("""{ "Starts": 5 }""", File.ReadAllText(outside));
        // A null LinkTarget shows that the path is no longer a link.
        Assert.Null(new FileInfo(Path.Combine(_folder, RatingPromptFile.FileName)).LinkTarget);
        Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true);
    }
}
