using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;
using NineMonths.StoreWriter;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: NineMonths.StoreWriter STORE-FILE");
    return 2;
}
using var diagnostics = DiagnosticsLog.InMemory();
var store = SavedStore.Open(args[0], diagnostics);
foreach (var problem in store.StartupProblems)
{
    Console.Error.WriteLine(problem);
}
var frame = store.GetInt(FrameValues.FrameKey);
FrameValues.Write(store, ++frame);
store.CommitChanges();
// The parent waits for this line: from here on the store is being written until the process is killed.
Console.WriteLine($"started after frame {frame - 1}");
while (true)
{
    FrameValues.Write(store, ++frame);
    store.CommitChanges();
}
