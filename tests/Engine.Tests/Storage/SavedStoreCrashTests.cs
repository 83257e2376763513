/*
 * Kills a separate writer process at varying moments and checks that the store it leaves opens
 * without problems and holds values from one single frame. Each of the six rounds continues from
 * the file the previous one left.
 */
using System.Diagnostics;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;
using NineMonths.StoreWriter;

namespace NineMonths.Engine.Tests.Storage;

public sealed class SavedStoreCrashTests : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    private readonly TempFolder _folder = new();

    [Fact]
    public async Task AWriterKilledAtAnyMomentLeavesAWholeConsistentFile()
    {
        var path = _folder.File("store.json");
        var random = new Random(20261223);
        var lastFrame = 0;
        for (var round = 0; round < 6; round++)
        {
            using var writer = StartWriter(path);
            // The writer's first line names the frame it resumed from, which must be the one read
            // back last round, or 0 at first.
            var started = await writer.StandardOutput.ReadLineAsync().WaitAsync(StartLimit);
            Assert.Equal($"started after frame {lastFrame}", started);

            // Waits 5 to 149 ms; the fixed seed repeats the same delays in each run.
            await Task.Delay(random.Next(5, 150));
            writer.Kill(entireProcessTree: true);
            await writer.WaitForExitAsync();
            Assert.Equal("", await writer.StandardError.ReadToEndAsync());

            var store = SavedStore.Open(path, DiagnosticsLog.InMemory());
            Assert.Empty(store.StartupProblems);
            var frame = store.GetInt(FrameValues.FrameKey);
            Assert.True(frame > lastFrame, $"round {round}: frame {frame} after {lastFrame}");
            AssertConsistent(store, frame);
            lastFrame = frame;
        }
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// All values must belong to the given frame. The ring is checked backwards and stops above
    /// frame 0: with frame 3 and a larger ring, it checks 3, 2 and 1.
    /// </summary>
    private static void AssertConsistent(SavedStore store, int frame)
    {
        Assert.Equal(BitConverter.SingleToInt32Bits(FrameValues.Third(frame)), BitConverter.SingleToInt32Bits(store.GetFloat(FrameValues.ThirdKey)));
        Assert.Equal(FrameValues.Text(frame), store.GetString(FrameValues.TextKey));
        for (var earlier = frame; earlier > Math.Max(0, frame - FrameValues.RingSize); earlier--)
        {
            Assert.Equal(earlier, store.GetInt(FrameValues.RingKey(earlier)));
        }
    }

    private static Process StartWriter(string storePath) => ChildProcess.StartWriter(storePath);
}
