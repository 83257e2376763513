/*
 * Covers what SavedStore writes to disk and when: exact round trips, file layout, writing at the
 * end of a frame, the .bak copy, retries after a failed write and use from several threads. Most
 * tests change a store, call CommitChanges or Flush, then open a second store on the same path, so
 * the values they check come from the file and not from memory. Each test has its own temporary
 * folder and in-memory log.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;

namespace NineMonths.Engine.Tests.Storage;

public sealed class SavedStoreFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DiagnosticsLog _diagnostics = DiagnosticsLog.InMemory();

    private string StorePath => _folder.File("store.json");

    /// <summary>
    /// Values that a careless text format would lose: both zeros, the smallest subnormals, the
    /// extremes, infinities and NaN. 16777217 is 2^24 + 1, which a float cannot hold, so it is
    /// already rounded to 16777216 here.
    /// </summary>
    private static readonly float[] Floats =
    [
        0.1f, 1f / 3f, -0f, 0f, float.Epsilon, -float.Epsilon, 1.17549435E-38f, float.MaxValue, float.MinValue,
        16777217f, 123456.789f, float.PositiveInfinity, float.NegativeInfinity, float.NaN,
    ];

    /// <summary>
    /// Used both as keys and as values, so the empty string, control characters, quotes and
    /// JSON-like text must survive in either place.
    /// </summary>
    private static readonly string[] OddTexts =
    [
        "", " ", "a.b", "quote\"", "back\\slash", "new\nline", "tab\t", "\u0000nul", "العربية", "עברית",
        "emoji 🎉", "{\"int\":1}", "</script>", "+&<>'", new string('k', 10_000),
    ];

    [Fact]
    public void ValuesSurviveReopening()
    {
        var store = Open();
        store.SetInt("TotalCoins", 300);
        store.SetInt("Negative", int.MinValue);
        store.SetFloat("Volume", 0.7f);
        store.SetString("LanguageCode", "fr");
        store.CommitChanges();

        var reopened = Open();

        Assert.Empty(reopened.StartupProblems);
        Assert.Equal(300, reopened.GetInt("TotalCoins"));
        Assert.Equal(int.MinValue, reopened.GetInt("Negative"));
        Assert.Equal(0.7f, reopened.GetFloat("Volume"));
        Assert.Equal("fr", reopened.GetString("LanguageCode"));
        // A key that holds a string is not converted when read as an int; the caller's default
        // comes back.
        Assert.Equal(-1, reopened.GetInt("LanguageCode", -1));
    }

    [Fact]
    public void FloatsRoundTripBitForBit()
    {
        var store = Open();
        var floats = Floats;
        for (var i = 0; i < floats.Length; i++)
        {
            store.SetFloat($"f{i}", floats[i]);
        }
        store.Flush();

        var reopened = Open();

        Assert.Empty(reopened.StartupProblems);
        for (var i = 0; i < floats.Length; i++)
        {
            // Bits are compared because -0f == 0f would hide a lost sign.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"f{i}")));
        }
    }

    [Fact]
    public void KeysAndTextsWithAnyCharactersRoundTrip()
    {
        var store = Open();
        var texts = OddTexts;
        for (var i = 0; i < texts.Length; i++)
        {
            store.SetInt(texts[i], i);
            store.SetString($"text {i}", texts[i]);
        }
        store.SetInt("Key", 1);
        store.SetInt("key", 2);
        store.CommitChanges();

        var reopened = Open();

        Assert.Empty(reopened.StartupProblems);
        for (var i = 0; i < texts.Length; i++)
        {
            // The defaults -1 and "absent" match no stored value, so a missing key cannot pass for
            // index 0 or for the empty text.
            Assert.Equal(i, reopened.GetInt(texts[i], -1));
            Assert.Equal(texts[i], reopened.GetString($"text {i}", "absent"));
        }
        Assert.Equal((1, 2), (reopened.GetInt("Key"), reopened.GetInt("key")));
    }

    [Fact]
    public void TheFileHoldsOneEntryALineInKeyOrder()
    {
        var store = Open();
        store.SetString("LanguageCode", "fr");
        store.SetInt("TotalCoins", 300);
        store.SetFloat("Volume", 0.5f);
        store.CommitChanges();

        // Pins the exact text: two-space indents, line feeds, each entry compact on its own line
        // and a final newline.
        Assert.Equal(
            "{\n  \"version\": 1,\n  \"entries\": {\n    \"LanguageCode\": {\"string\":\"fr\"},\n    \"TotalCoins\": {\"int\":300},\n    \"Volume\": {\"float\":0.5}\n  }\n}\n",
            File.ReadAllText(StorePath));
    }

    [Fact]
    public void AStoreWrittenFrameAfterFrameHoldsWhatOneWriteOfTheSameValuesHolds()
    {
        var store = Open();
        var random = new Random(5);
        var final = new Dictionary<string, int>();
        for (var frame = 0; frame < 200; frame++)
        {
            var key = $"key {random.Next(60)}";
            // Gives -5 to 4; -5 and -4 are stored as strings and the rest as ints.
            var value = random.Next(-5, 5);
            // Kinds change under one key too, and some frames change nothing.
            if (value < -3)
            {
                store.SetString(key, $"text {value}");
                // Only keys whose latest value is an int stay in this map, so the rebuild below
                // treats any other existing key as a string.
                final.Remove(key);
            }
            else
            {
                store.SetInt(key, value);
                final[key] = value;
            }
            store.CommitChanges();
        }
        var strings = Open();
        var other = new TempFolder();
        var fresh = SavedStore.Open(other.File("store.json"), _diagnostics);
        // Sets each surviving key once, in numeric order. The bytes must still match, so the file
        // depends on the final values and not on the order or number of writes.
        foreach (var key in Enumerable.Range(0, 60).Select(i => $"key {i}").Where(strings.HasKey))
        {
            if (final.TryGetValue(key, out var number))
            {
                fresh.SetInt(key, number);
            }
            else
            {
                fresh.SetString(key, strings.GetString(key));
            }
        }
        fresh.CommitChanges();

        Assert.Equal(File.ReadAllBytes(other.File("store.json")), File.ReadAllBytes(StorePath));
        other.Dispose();
    }

    [Fact]
    public void ChangesReachTheDiskOnlyAtTheEndOfTheFrame()
    {
        var store = Open();
        store.SetInt("TotalCoins", 300);

        // Setting a value changes memory only; even the file does not exist before CommitChanges.
        Assert.False(File.Exists(StorePath));
        store.CommitChanges();
        Assert.Equal(300, Open().GetInt("TotalCoins"));
    }

    [Fact]
    public void CommitChangesWritesOnlyWhenSomethingChanged()
    {
        var store = Open();
        store.SetInt("TotalCoins", 300);
        store.SetFloat("Volume", -0f);
        store.CommitChanges();
        var content = File.ReadAllBytes(StorePath);
        // Backdates the file, so that any later write shows up as a changed modification time.
        var marked = MarkFileAsOld();

        store.CommitChanges();
        // Setting the value already held does not count as a change, so neither the commit nor the
        // flush after it touches the file.
        store.SetInt("TotalCoins", 300);
        store.SetFloat("Volume", -0f);
        store.CommitChanges();
        store.Flush();
        Assert.Equal(marked, File.GetLastWriteTimeUtc(StorePath));

        // 0f equals -0f numerically but differs in its sign bit, and the store must treat that as
        // a change.
        store.SetFloat("Volume", 0f);
        store.CommitChanges();
        Assert.NotEqual(marked, File.GetLastWriteTimeUtc(StorePath));
        Assert.NotEqual(content, File.ReadAllBytes(StorePath));
    }

    [Fact]
    public void FlushWritesAtOnce()
    {
        var store = Open();
        store.SetInt("SelectedLanguageIndex", 3);
        store.Flush();

        Assert.Equal(3, Open().GetInt("SelectedLanguageIndex"));
    }

    [Fact]
    public void EveryWriteKeepsThePreviousFileAsTheLastGoodCopy()
    {
        var store = Open();
        store.SetInt("TotalCoins", 300);
        store.CommitChanges();
        var first = File.ReadAllBytes(StorePath);
        store.SetInt("TotalCoins", 600);
        store.CommitChanges();

        // After the second write the main file holds 600 and the .bak holds the exact bytes of the
        // first, with 300.
        Assert.Equal(first, File.ReadAllBytes(StorePath + ".bak"));
        // Listing the whole folder also shows that no temporary file is left behind. The names are
        // sorted because GetFiles promises no order.
        Assert.Equal(["store.json", "store.json.bak"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AWriteFailureIsReportedOnceAndRetriedOnATimerWithoutAnotherChange()
    {
        // A plain file where the store's folder should be makes every write fail.
        var (blocker, path) = BlockedStorePath();
        var clock = new ManualClock();
        var store = SavedStore.Open(path, _diagnostics, clock);
        store.SetInt("TotalCoins", 300);
        store.CommitChanges();
        store.SetInt("TotalCoins", 400);
        store.CommitChanges();
        File.Delete(blocker);

        // The path is free by now, but the clock has not moved since the failure, so this commit
        // must not try again yet.
        store.CommitChanges();
        Assert.False(File.Exists(path));
        // Moving on by exactly RetryInterval is enough for the next commit to write, though no
        // value has changed since.
        clock.Advance(SavedStore.RetryInterval);
        store.CommitChanges();

        // Two commits failed, but the log holds one line about it.
        Assert.Single(_diagnostics.Lines, line => line.Contains("cannot write the saved store"));
        Assert.Contains(_diagnostics.Lines, line => line.Contains("written again"));
        // The retry writes the current value, 400, not the 300 whose write failed first.
        Assert.Equal(400, SavedStore.Open(path, _diagnostics).GetInt("TotalCoins"));
    }

    [Fact]
    public void ChangesWaitingOnARetryAreWrittenWhenTheWorldEnds()
    {
        var (blocker, path) = BlockedStorePath();
        // This clock is never advanced, so no retry interval passes and the value can reach the
        // disk only through Dispose.
        var world = new World(SavedStore.Open(path, _diagnostics, new ManualClock()), _diagnostics, DateTime.UnixEpoch);
        world.Store.SetInt("TotalCoins", 300);
        world.Step(1.0 / 60);
        File.Delete(blocker);

        world.Dispose();

        Assert.Equal(300, SavedStore.Open(path, _diagnostics).GetInt("TotalCoins"));
    }

    [Fact]
    public void WritesFromSeveralThreadsAreAllKept()
    {
        var store = Open();
        // Each worker has its own keys, so the final values are known however the threads
        // interleave; what they share is the store and its file.
        Parallel.For(0, 4, thread =>
        {
            for (var i = 0; i < 300; i++)
            {
                store.SetInt($"thread {thread} value {i}", i);
                store.SetString($"thread {thread}", $"up to {i}");
                // Commits at 0, 30 and so on up to 270, so writes run while other workers are
                // still setting values. The commit after the loop covers the rest.
                if (i % 30 == 0)
                {
                    store.CommitChanges();
                }
            }
        });
        store.CommitChanges();

        var reopened = Open();
        for (var thread = 0; thread < 4; thread++)
        {
            Assert.Equal("up to 299", reopened.GetString($"thread {thread}"));
            Assert.All(Enumerable.Range(0, 300), i => Assert.Equal(i, reopened.GetInt($"thread {thread} value {i}", -1)));
        }
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Reads the file afresh each time, so a second call shows what has really been saved.
    /// </summary>
    private SavedStore Open() => SavedStore.Open(StorePath, _diagnostics);

    /// <summary>
    /// Returns a store path whose parent is a plain file, so writes fail until the test deletes
    /// that blocker.
    /// </summary>
    private (string Blocker, string StorePath) BlockedStorePath()
    {
        var blocker = _folder.File("data");
        File.WriteAllText(blocker, "not a folder");
        return (blocker, Path.Combine(blocker, "store.json"));
    }

    private DateTime MarkFileAsOld()
    {
        var old = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(StorePath, old);
        return old;
    }
}
