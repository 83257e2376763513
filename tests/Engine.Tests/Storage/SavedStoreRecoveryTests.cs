/*
 * Covers how SavedStore opens damaged or hand-edited files. A file that is unreadable as a whole
 * is kept aside and replaced by the .bak copy, or by an empty store if that fails too; a single
 * bad entry is dropped alone, or taken from the .bak. The tests write raw content to the paths,
 * open the store, then check its values, its StartupProblems and the copies kept aside. A fixed
 * clock makes the names of those copies predictable.
 */
using System.Text;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;

namespace NineMonths.Engine.Tests.Storage;

public sealed class SavedStoreRecoveryTests : IDisposable
{
    private const string GoodFile = """{"version":1,"entries":{"TotalCoins":{"int":300},"LanguageCode":{"string":"fr"}}}""";

    private readonly TempFolder _folder = new();
    private readonly DiagnosticsLog _diagnostics = DiagnosticsLog.InMemory();

    private string StorePath => _folder.File("store.json");

    /// <summary>
    /// The name is the store's path plus a UTC stamp, here store.json.corrupt-20261223T071500Z.
    /// </summary>
    private string AsidePath => $"{StorePath}.corrupt-{FixedClock.MorningStamp}";

    /// <summary>
    /// Each of these makes the whole file unreadable, including valid JSON of the wrong shape or
    /// version. The name only labels the row in failure messages.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "empty file", [] },
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x13, 0x9C, 0x7B, 0x22] },
        { "truncated", Encoding.UTF8.GetBytes(GoodFile[..(GoodFile.Length / 2)]) },
        { "plain text", Encoding.UTF8.GetBytes("TotalCoins=300\n") },
        { "top level array", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "no version", Encoding.UTF8.GetBytes("""{"entries":{"TotalCoins":{"int":300}}}""") },
        { "another version", Encoding.UTF8.GetBytes("""{"version":2,"entries":{}}""") },
        { "entries not an object", Encoding.UTF8.GetBytes("""{"version":1,"entries":[300]}""") },
        { "broken UTF-8 in a key", [.. Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{\"To"), 0xC3, 0x28, .. Encoding.UTF8.GetBytes("\":{\"int\":1}}}")] },
        { "half a surrogate pair", Encoding.UTF8.GetBytes("""{"version":1,"entries":{"x":{"string":"\uD800"}}}""") },
        { "nested too deep", Encoding.UTF8.GetBytes(new string('[', 500) + new string(']', 500)) },
    };

    /// <summary>
    /// Each is valid JSON but not a valid entry: 3000000000 is above int's 2147483647, 1e39 is
    /// above float's limit of about 3.4e38, and others have the wrong type, an unknown kind, no
    /// kind or two kinds.
    /// </summary>
    public static TheoryData<string> BadEntries =>
    [
        """{"int":1.5}""", """{"int":3000000000}""", """{"int":"300"}""", """{"float":1e39}""", """{"float":"fast"}""",
        """{"string":5}""", """{"string":null}""", """{"bool":true}""", "300", "null", "{}", """{"int":1,"float":2}""",
    ];

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableFileIsKeptAsideAndPlayStartsEmpty(string name, byte[] content)
    {
        File.WriteAllBytes(StorePath, content);

        var store = Open();

        Assert.False(store.HasKey("TotalCoins"), name);
        Assert.Contains(store.StartupProblems, problem => problem.Contains("cannot be read"));
        Assert.Contains(store.StartupProblems, problem => problem.Contains("empty store"));
        // The damaged bytes are kept exactly, so nothing is lost to a player who wants to repair
        // them.
        Assert.Equal(content, File.ReadAllBytes(AsidePath));
        Assert.Contains(_diagnostics.Lines, line => line.Contains("problem") && line.Contains(StorePath));
        // The problem is reported once: opening again finds nothing wrong.
        Assert.Empty(Open().StartupProblems);
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableFileFallsBackToTheLastGoodCopy(string name, byte[] content)
    {
        var store = Open();
        store.SetInt("TotalCoins", 300);
        store.CommitChanges();
        // The second commit moves 300 into the .bak. Once the main file is damaged, 300 is what
        // can be recovered, and the newer 600 is lost.
        store.SetInt("TotalCoins", 600);
        store.CommitChanges();
        File.WriteAllBytes(StorePath, content);

        var recovered = Open();

        Assert.Equal(300, recovered.GetInt("TotalCoins"));
        Assert.Contains(recovered.StartupProblems, problem => problem.Contains("earlier copy"));
        Assert.Equal(content, File.ReadAllBytes(AsidePath));
        // Recovery has to last: the next open finds 300 again without reporting a problem.
        var reopened = Open();
        Assert.Empty(reopened.StartupProblems);
        Assert.True(300 == reopened.GetInt("TotalCoins"), name);
    }

    [Fact]
    public void WhenTheLastGoodCopyIsUnreadableTooBothAreKeptAside()
    {
        // The two broken texts differ, so the checks below can tell which file each aside copy
        // came from.
        File.WriteAllText(StorePath, "{");
        File.WriteAllText(StorePath + ".bak", "}");

        var store = Open();

        Assert.False(store.HasKey("TotalCoins"));
        Assert.Equal("{", File.ReadAllText(AsidePath));
        Assert.Equal("}", File.ReadAllText($"{StorePath}.bak.corrupt-{FixedClock.MorningStamp}"));
        Assert.Contains(store.StartupProblems, problem => problem.Contains("empty store"));
    }

    [Fact]
    public void AsideCopiesNeverOverwriteEachOther()
    {
        File.WriteAllText(StorePath, "first garbage");
        Open();
        File.WriteAllText(StorePath, "second garbage");
        Open();

        Assert.Equal("first garbage", File.ReadAllText(AsidePath));
        // Both opens see the same fixed time and so the same name; the second copy gets "-2"
        // instead of replacing the first.
        Assert.Equal("second garbage", File.ReadAllText(AsidePath + "-2"));
    }

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void ABadEntryIsDroppedAndTheRestKept(string entry)
    {
        // The bad entry sits between two good ones, so reading must carry on after it as well as
        // keep what came before.
        var content = """{"version":1,"entries":{"TotalCoins":{"int":300},"Bad":""" + entry + ""","LanguageCode":{"string":"fr"}}}""";
        File.WriteAllText(StorePath, content);

        var store = Open();

        Assert.Equal((300, "fr"), (store.GetInt("TotalCoins"), store.GetString("LanguageCode")));
        Assert.False(store.HasKey("Bad"));
        Assert.Contains(store.StartupProblems, problem => problem.Contains("\"Bad\" dropped"));
        Assert.Contains(_diagnostics.Lines, line => line.Contains("\"Bad\" dropped"));
        // Dropping one entry also keeps the whole original file aside, since the store no longer
        // holds all of it.
        Assert.Equal(content, File.ReadAllText(AsidePath));
        Assert.Empty(Open().StartupProblems);
    }

    [Fact]
    public void AHandEditedFileInAnyLayoutAndWithAByteOrderMarkIsRead()
    {
        // Puts a byte order mark first, the version after the entries, and numbers in forms such
        // as 2.5E-1 and -0.
        File.WriteAllText(StorePath, Encoding.UTF8.GetString(Encoding.UTF8.Preamble) + """
            {
              "entries": {
                "Volume": { "float": 2.5E-1 },
                "Music": { "int": -0 },
                "Wide": { "float": "-Infinity" }
              },
              "version": 1
            }
            """);

        var store = Open();

        Assert.Empty(store.StartupProblems);
        // The default of 1 for Music shows that the 0 was read from the file.
        Assert.Equal((0.25f, 0, float.NegativeInfinity), (store.GetFloat("Volume"), store.GetInt("Music", 1), store.GetFloat("Wide")));
    }

    [Fact]
    public void AKeyGivenTwiceKeepsTheLaterValueAndSaysSo()
    {
        File.WriteAllText(StorePath, """{"version":1,"entries":{"TotalCoins":{"int":1},"TotalCoins":{"int":2}}}""");

        var store = Open();

        Assert.Equal(2, store.GetInt("TotalCoins"));
        Assert.Contains(store.StartupProblems, problem => problem.Contains("more than once"));
    }

    [Fact]
    public void AnEntryNestedTooDeepIsDroppedAlone()
    {
        // The excessive depth lies inside one entry, so only that entry is lost, unlike the deeply
        // nested file in UnreadableFiles.
        var deep = new string('[', 5000) + new string(']', 5000);
        File.WriteAllText(StorePath, """{"version":1,"entries":{"TotalCoins":{"int":300},"Deep":{"int":""" + deep + "}}}");

        var store = Open();

        Assert.Equal(300, store.GetInt("TotalCoins"));
        Assert.False(store.HasKey("Deep"));
        Assert.Contains(store.StartupProblems, problem => problem.Contains("\"Deep\" dropped"));
    }

    [Fact]
    public void ADroppedEntryIsTakenFromTheLastGoodCopy()
    {
        File.WriteAllText(StorePath + ".bak", """{"version":1,"entries":{"TotalCoins":{"int":300},"UnlockedLevels":{"int":4}}}""");
        File.WriteAllText(StorePath, """{"version":1,"entries":{"TotalCoins":{"int":600},"UnlockedLevels":{"int":"five"}}}""");

        var store = Open();
        // The good entry keeps its newer value 600 from the main file; only the bad one falls back
        // to the .bak, giving 4.
        Assert.Equal((600, 4), (store.GetInt("TotalCoins"), store.GetInt("UnlockedLevels")));
        Assert.Contains(store.StartupProblems, problem => problem.Contains("taken from the earlier copy"));

        store.SetInt("TotalCoins", 900);
        store.CommitChanges();
        var reopened = Open();
        Assert.Empty(reopened.StartupProblems);
        Assert.Equal((900, 4), (reopened.GetInt("TotalCoins"), reopened.GetInt("UnlockedLevels")));
        // Opens the .bak as a store of its own: the commit of 900 has left the previous value,
        // 600, there.
        Assert.Equal(600, SavedStore.Open(StorePath + ".bak", DiagnosticsLog.InMemory()).GetInt("TotalCoins"));
    }

    [Fact]
    public void ManyBadEntriesAndAHugeKeyAreSummarisedInTheLog()
    {
        var hugeKey = new string('k', 2_000_000);
        var bad = string.Join(",", Enumerable.Range(0, 5000).Select(i => $"\"Bad{i}\":{{\"int\":\"x\"}}"));
        // The fourfold closing braces are escapes for two, which end the entries and the file.
        File.WriteAllText(StorePath, """{"version":1,"entries":{"TotalCoins":{"int":300},""" + $"\"{hugeKey}\":{{\"int\":\"x\"}},{bad}}}}}");

        var store = Open();

        Assert.Equal(300, store.GetInt("TotalCoins"));
        Assert.InRange(store.StartupProblems.Count, 20, 40);
        // One huge key plus 5,000 others makes 5,001 bad entries; 20 are reported singly and 4,981
        // are only counted.
        Assert.Contains(store.StartupProblems, problem => problem.Contains("4,981 more entries were dropped"));
        // The key alone has 2,000,000 characters, so the log can stay within 20,000 only if long
        // keys are shortened.
        Assert.InRange(_diagnostics.Lines.Sum(line => line.Length), 1, 20_000);
    }

    public void Dispose() => _folder.Dispose();

    private SavedStore Open() => SavedStore.Open(StorePath, _diagnostics, FixedClock.Morning);
}
