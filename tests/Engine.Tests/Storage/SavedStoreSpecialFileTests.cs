/*
 * Puts links, a pipe, a folder or an oversized file at the names the store uses, then checks what
 * opening and saving do with them. Three places matter: the store itself, its .bak copy and the
 * temporary names used while saving; a last case holds a sound store open exclusively. Each
 * planted copy has its own TotalCoins value, so the number read back tells which file it came
 * from. Prepare builds the bad entry before Open runs, and the fixed clock in Open makes the
 * set-aside name predictable.
 */
using System.Diagnostics;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;

namespace NineMonths.Engine.Tests.Storage;

/// <summary>A data folder prepared with links, a pipe, a folder and a huge file where the saved files should be.</summary>
public sealed class SavedStoreSpecialFileTests : IDisposable
{
    private static readonly TimeSpan OpenLimit = TimeSpan.FromSeconds(20);

    private readonly TempFolder _folder = new();
    private readonly TempFolder _outside = new();
    private readonly DiagnosticsLog _diagnostics = DiagnosticsLog.InMemory();

    private string StorePath => _folder.File("store.json");

    private string AsidePath => $"{StorePath}.corrupt-{FixedClock.MorningStamp}";

    public static TheoryData<string> NotFiles => ["link to /dev/zero", "link to /dev/urandom", "link to a file outside", "pipe", "folder", "huge sparse file"];

    [Theory]
    [MemberData(nameof(NotFiles))]
    public async Task WhatIsNotASaneFileIsSetAsideUnreadAndPlayGoesOnFromTheLastGoodCopy(string what)
    {
        var outsideFile = _outside.File("elsewhere.json");
        var outsideContent = """{"version":1,"entries":{"TotalCoins":{"int":999}}}""";
        File.WriteAllText(outsideFile, outsideContent);
        // 300 can come only from this copy; 999 would mean that the link to the outside file had
        // been followed.
        File.WriteAllText(StorePath + ".bak", """{"version":1,"entries":{"TotalCoins":{"int":300}}}""");
        Prepare(StorePath, what, outsideFile);

        // Opening is synchronous and could block for ever on a pipe without a writer or on an
        // endless device. On a pool thread it can be given a limit, so such a hang fails the test
        // after 20 seconds.
        var store = await Task.Run(Open).WaitAsync(OpenLimit);

        Assert.Equal(300, store.GetInt("TotalCoins"));
        Assert.Contains(store.StartupProblems, problem => problem.Contains("cannot be read"));
        Assert.True(Path.Exists(AsidePath), $"{what} kept aside");
        // A null LinkTarget and no directory mean that the bad entry itself was moved away, not
        // just read around.
        Assert.Null(new FileInfo(StorePath).LinkTarget);
        Assert.False(Directory.Exists(StorePath));
        // A second open must give 300 too, so the recovery outlasts the first store object.
        Assert.Equal(300, SavedStore.Open(StorePath, _diagnostics).GetInt("TotalCoins"));
        Assert.Equal(outsideContent, File.ReadAllText(outsideFile));
    }

    [Theory]
    [MemberData(nameof(NotFiles))]
    public async Task ALastGoodCopyThatIsNotASaneFileIsSetAsideToo(string what)
    {
        // An unfinished object fails to parse, which sends the opening on to the .bak copy, the
        // one under test here.
        File.WriteAllText(StorePath, "{");
        Prepare(StorePath + ".bak", what, "/dev/null");

        var store = await Task.Run(Open).WaitAsync(OpenLimit);

        Assert.False(store.HasKey("TotalCoins"));
        Assert.Contains(store.StartupProblems, problem => problem.Contains("cannot be read either"));
        Assert.True(Path.Exists($"{StorePath}.bak.corrupt-{FixedClock.MorningStamp}"), $"{what} kept aside");
    }

    [Theory]
    [InlineData("store.json.tmp")]
    [InlineData("store.json.tmp-2147483646-0000000000000000")]
    public void ALinkAtATemporaryNameNeverMakesASaveWriteOutsideTheFolder(string linkName)
    {
        var victim = _outside.File("victim.txt");
        File.WriteAllText(victim, "not the game's");
        File.CreateSymbolicLink(_folder.File(linkName), victim);

        var store = Open();
        store.SetInt("TotalCoins", 300);
        store.CommitChanges();
        // Calls the replacing code directly as well, so a second file name in the same folder is
        // saved past the planted link.
        AtomicFile.Replace(_folder.File("rating-popup.json"), "{}"u8.ToArray(), previousCopyPath: null);

        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.Equal(300, Open().GetInt("TotalCoins"));
        // The exact listing also proves that the planted link and any temporary file are gone
        // after the saves.
        Assert.Equal(["rating-popup.json", "store.json"], Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AStoreHeldByAnotherProgramIsNeitherSetAsideNorOverwritten()
    {
        var content = """{"version":1,"entries":{"TotalCoins":{"int":600}}}""";
        File.WriteAllText(StorePath, content);
        File.WriteAllText(StorePath + ".bak", """{"version":1,"entries":{"TotalCoins":{"int":300}}}""");
        SavedStore store;
        // FileShare.None refuses other opens until the block ends. The change and the flush come
        // after the release, when writing would be possible again, so the store must remember from
        // its opening that it may not save.
        using (new FileStream(StorePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            store = Open();
        }
        store.SetInt("TotalCoins", 900);
        store.Flush();

        Assert.NotNull(store.SavingDisabledReason);
        Assert.Contains(store.StartupProblems, problem => problem.Contains("in use"));
        Assert.DoesNotContain(store.StartupProblems, problem => problem.Contains("cannot be read"));
        Assert.Equal(content, File.ReadAllText(StorePath));
        Assert.False(Path.Exists(AsidePath));
        // With the file released, a fresh open reads 600: neither the 900 set above nor the 300 of
        // the .bak copy.
        Assert.Equal(600, Open().GetInt("TotalCoins"));
    }

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    private SavedStore Open() => SavedStore.Open(StorePath, _diagnostics, FixedClock.Morning);

    /// <summary>
    /// Nothing may exist at the path beforehand, as creating a link or a CreateNew file fails on an
    /// existing entry. The default arm serves "huge sparse file", and would also take a misspelt
    /// name.
    /// </summary>
    private static void Prepare(string path, string what, string outsideFile)
    {
        switch (what)
        {
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to /dev/urandom":
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case "link to a file outside":
                File.CreateSymbolicLink(path, outsideFile);
                break;
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "folder":
                // The inner folder makes the outer one non-empty, so a plain non-recursive delete
                // could not remove it.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            default:
                using (var huge = new FileStream(path, FileMode.CreateNew))
                {
                    // Setting the length writes no content, so a file one byte over the reader's
                    // limit is made quickly.
                    huge.SetLength(SavedFileReader.MaxBytes + 1);
                }
                break;
        }
    }
}
