using Hanmo.Desktop.Storage;
using Hanmo.Platform;

// Usage: Hanmo.StoreProbe DATA_DIR KEY_COUNT FIRST
// Writes value i to key "k" + (i % KEY_COUNT) for i = FIRST, FIRST + 1 ... and prints i on
// its own line after each write has returned, until it is killed.
if (args.Length != 3 || !int.TryParse(args[1], out var keys) || keys <= 0 || !int.TryParse(args[2], out var first))
{
    Console.Error.WriteLine("usage: Hanmo.StoreProbe DATA_DIR KEY_COUNT FIRST");
    return 2;
}
GameLog.Sink = new ConsoleLogSink();
using var store = SqliteSettings.Open(args[0]);
if (!store.Persistent) return 1;
var output = Console.Out;
for (var i = first; ; i++)
{
    store.Set("k" + (i % keys), i);
    output.WriteLine(i);
    output.Flush();
}
