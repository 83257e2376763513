using System.Diagnostics;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;

namespace NineMonths.Store.Benchmarks;

/// <summary>
/// Times the end-of-frame write of a store with one changed value (temporary file, flush to disk, rename) and the
/// opening of the file, for a store the size of a real player's, a much larger one and one of 100,000 keys.
/// </summary>
internal static class Program
{
    private const int MeasuredWrites = 300;
    private const int MeasuredOpens = 20;

    private static void Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), $"nine-months-store-bench-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        try
        {
            Measure(folder, keyCount: 40);
            Measure(folder, keyCount: 2000);
            Measure(folder, keyCount: 100_000);
        }
        finally
        {
            if (args.Length == 0)
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static void Measure(string folder, int keyCount)
    {
        var path = Path.Combine(folder, $"store-{keyCount}.json");
        using var diagnostics = DiagnosticsLog.InMemory();
        var store = SavedStore.Open(path, diagnostics);
        for (var i = 0; i < keyCount; i++)
        {
            store.SetInt($"Character{i}", i);
        }
        store.CommitChanges();

        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < MeasuredWrites; frame++)
        {
            store.SetFloat("Volume", frame / (float)MeasuredWrites);
            store.CommitChanges();
        }
        var perWrite = clock.Elapsed.TotalMilliseconds / MeasuredWrites;

        clock.Restart();
        for (var open = 0; open < MeasuredOpens; open++)
        {
            SavedStore.Open(path, diagnostics);
        }
        var perOpen = clock.Elapsed.TotalMilliseconds / MeasuredOpens;

        Console.WriteLine($"keys: {keyCount}, file: {new FileInfo(path).Length} bytes, write per changed frame: {perWrite:F3} ms, open: {perOpen:F3} ms");
    }
}
