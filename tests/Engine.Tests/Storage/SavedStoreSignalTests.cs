/*
 * Starts the store writer as a child process, sends it a signal with the kill command after a
 * short random delay, then opens the store it left and compares it with what the writer printed.
 * The frame number in the writer's last line joins the two halves: the saved number and the saved
 * text must both belong to that frame. The rounds share one path, so from the second on the writer
 * starts over a store left by a signalled run.
 */
using System.Diagnostics;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;
using NineMonths.StoreWriter;

namespace NineMonths.Engine.Tests.Storage;

/// <summary>A writer that saves every frame is sent SIGTERM or SIGINT at a random moment, mid-save as often as not.</summary>
public sealed class SavedStoreSignalTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task ASignalEndsTheWriterCleanlyWithTheFrameItCameInSaved(string signal)
    {
        var path = _folder.File("store.json");
        var random = new Random(20261224);
        for (var round = 0; round < 4; round++)
        {
            using var writer = ChildProcess.StartWriter("--until-signal", path);
            // The first line of output shows that the writer's own code is running before the
            // signal goes out.
            await writer.StandardOutput.ReadLineAsync().WaitAsync(Limit);
            await Task.Delay(random.Next(5, 150));

            Send(signal, writer.Id);
            var stopped = await writer.StandardOutput.ReadLineAsync().WaitAsync(Limit);
            await writer.WaitForExitAsync().WaitAsync(Limit);

            Assert.Equal(0, writer.ExitCode);
            Assert.StartsWith($"stopped by SIG{signal} after frame ", stopped);
            // "stopped by SIGTERM after frame 41" gives 41, the last word.
            var frame = int.Parse(stopped!.Split(' ')[^1]);
            var store = SavedStore.Open(path, DiagnosticsLog.InMemory());
            Assert.Empty(store.StartupProblems);
            Assert.Equal(frame, store.GetInt(FrameValues.FrameKey));
            Assert.Equal(FrameValues.Text(frame), store.GetString(FrameValues.TextKey));
        }
    }

    public void Dispose() => _folder.Dispose();

    private static void Send(string signal, int processId)
    {
        using var kill = Process.Start("kill", [$"-{signal}", $"{processId}"]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
