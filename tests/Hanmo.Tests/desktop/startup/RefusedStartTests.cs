using Hanmo.Desktop;
using Hanmo.Desktop.Storage;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Startup;

/// <summary>
/// Starts that cannot go on, refused before any window or save is opened, each with one line
/// that says what is wrong: a play script far too big to be one, a folder given as the script,
/// and a folder where the data folder's lock file belongs.
/// </summary>
public class RefusedStartTests
{
    public static TheoryData<string, int, string> Cases => new()
    {
        { "a script of 11 MB", Program.ExitUsage, "is over 10 MB" },
        { "a folder as the script", Program.ExitUsage, "is a folder; give the play script's file" },
        { "a folder as the lock", Program.ExitFailed, "hanmo.lock is a folder" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_start_that_cannot_go_on_ends_with_one_clear_line(string situation, int exitCode, string said)
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        Directory.CreateDirectory(data);
        var script = dir.File("play.txt");
        File.WriteAllText(script, "quit\n");
        switch (situation)
        {
            case "a script of 11 MB":
                // Sparse: the size is what counts, and the start must not read it to find out.
                using (var big = File.OpenWrite(script)) big.SetLength(11L * 1024 * 1024);
                break;
            case "a folder as the script":
                script = dir.File("scripts");
                Directory.CreateDirectory(script);
                break;
            default:
                Directory.CreateDirectory(Path.Combine(data, InstanceLock.FileName));
                break;
        }

        // No display: each is found before one would be needed.
        using var game = GameRun.Start(null, "--data-dir", data, "--script", script);
        var (code, err) = await GameRun.Finish(game, seconds: 30);

        Assert.Equal(exitCode, code);
        Assert.Contains(said, err);
        Assert.DoesNotContain("access denied", err, StringComparison.OrdinalIgnoreCase);
        Assert.False(File.Exists(Path.Combine(data, SqliteSettings.FileName)), situation);
    }
}
