using System.Globalization;
using Hanmo.Desktop.Storage;
using Hanmo.Platform;

// Usage:
//   Hanmo.StoreProbe DATA_DIR KEY_COUNT FIRST
//     Writes value i to key "k" + (i % KEY_COUNT) for i = FIRST, FIRST + 1 ... and prints i on
//     its own line once each write is stored, until it is killed.
//   Hanmo.StoreProbe replay DATA_DIR STEPS_FILE STOP_AFTER
//     Plays the writes of STEPS_FILE through the store: lines "begin" and "end" open and close a
//     group, "KEY VALUE" is one write. Once the STOP_AFTER-th write has returned and the steps before it are synced (at once for 0)
//     it prints "stopped" and waits to be killed; a negative STOP_AFTER plays every line and exits. With "unsynced" last,
//     it stops the moment the step holding that write has returned, as a game that has just shown the step.
// HANMO_TEST_SLOW_DISK_MS makes each sync of the save wait that many milliseconds first, as a slow disk would.
GameLog.Sink = new ConsoleLogSink();
var slowDisk = TimeSpan.FromMilliseconds(int.TryParse(Environment.GetEnvironmentVariable("HANMO_TEST_SLOW_DISK_MS"), out var ms) ? ms : 0);
if (args is ["replay", var folder, var stepsFile, var stopText, .. var rest] && rest is [] or ["unsynced"]
    && int.TryParse(stopText, CultureInfo.InvariantCulture, out var stopAfter))
    return Replay(SqliteSettings.Open(folder, null, slowDisk), File.ReadAllLines(stepsFile), stopAfter, synced: rest is []);
if (args.Length != 3 || !int.TryParse(args[1], out var keys) || keys <= 0 || !int.TryParse(args[2], out var first))
{
    Console.Error.WriteLine("usage: Hanmo.StoreProbe DATA_DIR KEY_COUNT FIRST | replay DATA_DIR STEPS_FILE STOP_AFTER [unsynced]");
    return 2;
}
using (var store = SqliteSettings.Open(args[0], null, slowDisk))
{
    if (!store.Persistent) return 1;
    var output = Console.Out;
    for (var i = first; ; i++)
    {
        store.Set("k" + (i % keys), i);
        store.Flush();
        output.WriteLine(i);
        output.Flush();
    }
}

static int Replay(SqliteSettings opened, string[] steps, int stopAfter, bool synced)
{
    using var store = opened;
    if (!store.Persistent) return 1;
    var written = 0;
    var depth = 0;
    if (stopAfter == 0) Stop();
    foreach (var line in steps)
    {
        if (line == "begin")
        {
            depth++;
            store.BeginGroup();
        }
        else if (line == "end")
        {
            depth--;
            store.EndGroup(keep: true);
        }
        else
        {
            var parts = line.Split(' ');
            store.Set(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture));
            written++;
            if (synced && written == stopAfter)
            {
                store.Flush();
                Stop();
            }
        }
        // Unsynced, it stops once the step that holds that write is whole, as the game shows it.
        if (!synced && written >= stopAfter && depth == 0) Stop();
    }
    return 0;
}

static void Stop()
{
    Console.Out.WriteLine("stopped");
    Console.Out.Flush();
    Thread.Sleep(Timeout.Infinite);
}
