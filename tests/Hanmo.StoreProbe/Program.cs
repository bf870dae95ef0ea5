using System.Globalization;
using Hanmo.Desktop.Storage;
using Hanmo.Platform;

// Usage:
//   Hanmo.StoreProbe DATA_DIR KEY_COUNT FIRST
//     Writes value i to key "k" + (i % KEY_COUNT) for i = FIRST, FIRST + 1 ... and prints i on
//     its own line once each write is stored, until it is killed.
//   Hanmo.StoreProbe replay DATA_DIR STEPS_FILE STOP_AFTER
//     Plays the writes of STEPS_FILE through the store: lines "begin" and "end" open and close a
//     group, "KEY VALUE" is one write. Once the STOP_AFTER-th write has returned and the steps before it are stored (at once for 0)
//     it prints "stopped" and waits to be killed; a negative STOP_AFTER plays every line and exits.
GameLog.Sink = new ConsoleLogSink();
if (args is ["replay", var folder, var stepsFile, var stopText] && int.TryParse(stopText, CultureInfo.InvariantCulture, out var stopAfter))
    return Replay(folder, File.ReadAllLines(stepsFile), stopAfter);
if (args.Length != 3 || !int.TryParse(args[1], out var keys) || keys <= 0 || !int.TryParse(args[2], out var first))
{
    Console.Error.WriteLine("usage: Hanmo.StoreProbe DATA_DIR KEY_COUNT FIRST | replay DATA_DIR STEPS_FILE STOP_AFTER");
    return 2;
}
using (var store = SqliteSettings.Open(args[0]))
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

static int Replay(string folder, string[] steps, int stopAfter)
{
    using var store = SqliteSettings.Open(folder);
    if (!store.Persistent) return 1;
    var written = 0;
    if (stopAfter == 0) Stop();
    foreach (var line in steps)
    {
        if (line == "begin") store.BeginGroup();
        else if (line == "end") store.EndGroup(keep: true);
        else
        {
            var parts = line.Split(' ');
            store.Set(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture));
            if (++written != stopAfter) continue;
            store.Flush();
            Stop();
        }
    }
    return 0;
}

static void Stop()
{
    Console.Out.WriteLine("stopped");
    Console.Out.Flush();
    Thread.Sleep(Timeout.Infinite);
}
