using System.Diagnostics;
using System.Globalization;
using Hanmo.Desktop.Storage;
using Hanmo.Tests.Desktop;

namespace Hanmo.Tests.Reliability;

/// <summary>
/// Stores a step's writes again through the real save in a child process, grouped as the game
/// grouped them, and kills the child without warning after a chosen number of its writes.
/// </summary>
internal static class KilledReplay
{
    /// <summary>
    /// Starts from a save holding <paramref name="before"/>, plays <paramref name="stored"/> and
    /// kills the writer once its <paramref name="stopAfter"/>-th write returned (a negative number
    /// lets it finish). Returns what the save holds afterwards. With <paramref name="shown"/> the
    /// kill comes the moment the step holding that write has returned, not once it is synced, and
    /// <paramref name="slowDisk"/> makes each sync of the writer wait that long first.
    /// </summary>
    public static Dictionary<string, int> Run(string folder, IReadOnlyDictionary<string, int> before,
        IReadOnlyList<(string Key, int Value)[]> stored, int stopAfter, bool shown = false, TimeSpan slowDisk = default)
    {
        Directory.CreateDirectory(folder);
        using (var seed = SqliteSettings.Open(folder))
        {
            seed.BeginGroup();
            foreach (var (key, value) in before) seed.Set(key, value);
            seed.EndGroup(keep: true);
        }
        var steps = Path.Combine(folder, "steps.txt");
        File.WriteAllLines(steps, Lines(stored));
        var probe = BuiltProgram.Dll("tests/Hanmo.StoreProbe", "Hanmo.StoreProbe");
        var info = BuiltProgram.Start(probe, ["replay", folder, steps, stopAfter.ToString(CultureInfo.InvariantCulture), .. shown ? ["unsynced"] : Array.Empty<string>()]);
        info.Environment["HANMO_TEST_SLOW_DISK_MS"] = ((int)slowDisk.TotalMilliseconds).ToString(CultureInfo.InvariantCulture);
        using (var process = Process.Start(info)!)
        {
            var stderr = process.StandardError.ReadToEndAsync();
            if (stopAfter >= 0)
            {
                var line = process.StandardOutput.ReadLine();
                if (line != "stopped")
                {
                    process.Kill();
                    throw new InvalidOperationException($"the writer did not stop after write {stopAfter}: {line} {stderr.Result}");
                }
                process.Kill();
            }
            if (!process.WaitForExit(TimeSpan.FromSeconds(30))) process.Kill();
            process.WaitForExit();
            if (stopAfter < 0 && process.ExitCode != 0)
                throw new InvalidOperationException($"the writer failed ({process.ExitCode}): {stderr.Result}");
        }
        return ReadBack(folder);
    }

    private static IEnumerable<string> Lines(IReadOnlyList<(string Key, int Value)[]> stored)
    {
        foreach (var step in stored)
        {
            var grouped = step.Length > 1;
            if (grouped) yield return "begin";
            foreach (var (key, value) in step) yield return key + " " + value.ToString(CultureInfo.InvariantCulture);
            if (grouped) yield return "end";
        }
    }

    private static Dictionary<string, int> ReadBack(string folder)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(folder, SqliteSettings.FileName)};Pooling=False");
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, value FROM settings";
        using var rows = read.ExecuteReader();
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        while (rows.Read()) values[rows.GetString(0)] = rows.GetInt32(1);
        return values;
    }
}
