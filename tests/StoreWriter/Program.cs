using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;
using NineMonths.StoreWriter;

if (args is ["--log", var logFile, var count, var tag])
{
    // Appends numbered lines to a diagnostics file, for the test of two writers sharing one.
    using var log = DiagnosticsLog.ToFile(logFile);
    for (var i = 0; i < int.Parse(count); i++)
    {
        log.Info($"{tag} {i} {FrameValues.Text(i % 40)}");
    }
    return 0;
}
var untilSignal = args is ["--until-signal", _];
if (args.Length != 1 && !untilSignal)
{
    Console.Error.WriteLine("usage: NineMonths.StoreWriter [--until-signal] STORE-FILE | --log LOG-FILE COUNT TAG");
    return 2;
}
// With --until-signal, SIGTERM or SIGINT ends the writing after the frame it came in, as in the game.
using var signals = untilSignal ? new ShutdownSignals() : null;
using var diagnostics = DiagnosticsLog.InMemory();
var store = SavedStore.Open(args[^1], diagnostics);
foreach (var problem in store.StartupProblems)
{
    Console.Error.WriteLine(problem);
}
var frame = store.GetInt(FrameValues.FrameKey);
FrameValues.Write(store, ++frame);
store.CommitChanges();
// The parent waits for this line: from here on the store is being written until the process is killed.
Console.WriteLine($"started after frame {frame - 1}");
while (signals?.Requested != true)
{
    FrameValues.Write(store, ++frame);
    store.CommitChanges();
}
Console.WriteLine($"stopped by {signals.Received} after frame {frame}");
return 0;
