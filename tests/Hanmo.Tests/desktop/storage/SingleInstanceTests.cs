/*
 * Runs the built game twice against one data folder. The first run follows a script that waits
 * four seconds and quits; the test polls the log until that run reports its start, and only then
 * launches the second, which must exit while the first is still alive. Once the first has ended
 * normally, the test takes the instance lock itself to show that it was given up.
 */
using Hanmo.Desktop;
using Hanmo.Desktop.Storage;

namespace Hanmo.Tests.Desktop.Storage;

/// <summary>Two real games on one fixture.Data folder: the second is turned away before it touches anything.</summary>
public class SingleInstanceTests
{
    [Fact]
    public async Task A_second_start_on_the_same_data_folder_is_refused_with_exit_code_3_while_the_first_plays_on()
    {
        using var fixture = new WindowFixture();
        var log = Path.Combine(fixture.Data, "hanmo.log");
        File.WriteAllText(fixture.File("hold.txt"), "wait 4\nquit\n");
        using var first = GameRun.Start(fixture.Display, "--data-dir", fixture.Data, "--script", fixture.File("hold.txt"));
        var firstEnds = GameRun.Finish(first);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!(File.Exists(log) && ReadShared(log).Contains("hanmo starting")))
        {
            Assert.True(DateTime.UtcNow < deadline && !first.HasExited, "the first game did not start");
            await Task.Delay(50);
        }
        var logBefore = ReadShared(log);

        // No display at all: the second start must stop before it would need one.
        using var second = GameRun.Start(null, "--data-dir", fixture.Data);
        var (code, err) = await GameRun.Finish(second);

        Assert.Equal(Program.ExitAlreadyRunning, code);
        Assert.Contains(HostTexts.AlreadyRunning, err);
        Assert.Contains(fixture.Data, err);
        // The first game may still be appending, so the old text is compared as a prefix and only
        // the tail is searched for another start line.
        Assert.Equal(logBefore, ReadShared(log)[..logBefore.Length]);
        Assert.DoesNotContain("hanmo starting", ReadShared(log)[logBefore.Length..]);

        Assert.Equal((0, true), ((await firstEnds).Code, File.Exists(Path.Combine(fixture.Data, SqliteSettings.FileName))));
        using var again = InstanceLock.Take(fixture.Data);
        Assert.NotNull(again);
    }

    private static string ReadShared(string file)
    {
        // FileShare.ReadWrite lets the log be opened while the running game has it open for
        // writing.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
