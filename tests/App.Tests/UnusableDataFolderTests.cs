/*
 * Checks two kinds of data folder that cannot be used, both given through --data-dir to
 * DataFolderStart.Begin. A plain file in the folder's place still gives a start, carrying a
 * SavingProblem that CreateWorld turns into a banner, and the game plays on. A name holding the
 * Unicode replacement character gives no start at all, only an exit code and a message.
 */
using NineMonths.Content.Menus;
using NineMonths.Engine.UI;

namespace NineMonths.App.Tests;

/// <summary>Data folders the game cannot use: it says so once, plainly, and plays on without saving.</summary>
[Collection(PlayScriptCollection.Name)]
public sealed class UnusableDataFolderTests : IDisposable
{
    private readonly string _temporary = Directory.CreateTempSubdirectory("nine-months-unusable-").FullName;

    [Fact]
    public void AFileInPlaceOfTheFolderIsToldOnStandardErrorAndOnScreenAndNothingIsWritten()
    {
        var file = Path.Combine(_temporary, "data");
        File.WriteAllText(file, "a file");
        var options = CommandLineOptions.Parse(["--headless", "--data-dir", file], out _)!;
        var errors = new StringWriter();
        var original = Console.Error;
        // Console.Error and the writer passed to Begin are the same here, so the exact comparison
        // at the end also catches a message told twice by different routes. The console belongs to
        // the whole process, hence the restore in the finally block.
        Console.SetError(errors);
        DataFolderStart? start;
        try
        {
            start = DataFolderStart.Begin(options, errors, out _);
        }
        finally
        {
            Console.SetError(original);
        }
        using (start)
        {
            Assert.NotNull(start?.SavingProblem);
            using var world = GameStartup.CreateWorld(options, start.Diagnostics, start.Folder, start.SavingProblem);
            world.StepFor(2);
            // Changes the store and steps on, giving the game a reason and the time to save, so
            // the checks on the file below mean something.
            world.Store.SetInt("TotalCoins", 300);
            world.StepFor(1);

            // Inactive objects are included so that the same banner can be told apart as shown or
            // hidden.
            var banner = world.FindByPath("SavingProblemBanner/Band/Message", includeInactive: true);
            Assert.True(banner?.IsActiveInTree, "the banner shows");
            Assert.Equal(SavingProblemBanner.Text($"{file} is a file, not a folder"), banner!.Get<RichText>()!.Text);
            world.StepFor(20);
            Assert.False(banner.IsActiveInTree, "the banner goes after its time");
        }
        Assert.Equal($"nine-months: progress will not be saved: {file} is a file, not a folder{Environment.NewLine}", errors.ToString());
        Assert.Equal("a file", File.ReadAllText(file));
        // The file must be the only entry, so nothing was written beside it either.
        Assert.Equal([file], Directory.GetFileSystemEntries(_temporary));
    }

    [Theory]
    [InlineData("/tmp/caf\uFFFD")]
    [InlineData("\uFFFD")]
    public void AFolderNameThatWasNotUtf8IsRefusedNotReplaced(string folder)
    {
        // U+FFFD is what decoding puts in place of bytes that are not valid UTF-8, so the name the
        // player really gave is lost. Using the decoded name would create a different folder,
        // which the last assertion rules out.
        var options = CommandLineOptions.Parse(["--headless", "--data-dir", folder], out _)!;
        var errors = new StringWriter();

        var start = DataFolderStart.Begin(options, errors, out var refusal);

        Assert.Null(start);
        Assert.Equal(ExitCodes.BadInput, refusal);
        Assert.Contains("is not valid UTF-8", errors.ToString());
        Assert.False(Directory.Exists(folder));
    }

    public void Dispose() => Directory.Delete(_temporary, recursive: true);
}
