using Hanmo.Desktop;
using Hanmo.Desktop.Storage;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Storage;

/// <summary>Two real games on one data folder: the second is turned away before it touches anything.</summary>
public class SingleInstanceTests
{
    [Fact]
    public async Task A_second_start_on_the_same_data_folder_is_refused_with_exit_code_3_while_the_first_plays_on()
    {
        using var display = XDisplay.Acquire();
        using var dir = new TempFolder();
        var data = dir.File("data");
        var log = Path.Combine(data, "hanmo.log");
        File.WriteAllText(dir.File("hold.txt"), "wait 4\nquit\n");
        using var first = GameRun.Start(display.Name, "--data-dir", data, "--script", dir.File("hold.txt"));
        var firstEnds = GameRun.Finish(first);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!(File.Exists(log) && ReadShared(log).Contains("hanmo starting")))
        {
            Assert.True(DateTime.UtcNow < deadline && !first.HasExited, "the first game did not start");
            await Task.Delay(50);
        }
        var logBefore = ReadShared(log);

        // No display at all: the second start must stop before it would need one.
        using var second = GameRun.Start(null, "--data-dir", data);
        var (code, err) = await GameRun.Finish(second);

        Assert.Equal(Program.ExitAlreadyRunning, code);
        Assert.Contains(HostTexts.AlreadyRunning, err);
        Assert.Contains(data, err);
        Assert.Equal(logBefore, ReadShared(log)[..logBefore.Length]);
        Assert.DoesNotContain("hanmo starting", ReadShared(log)[logBefore.Length..]);

        Assert.Equal((0, true), ((await firstEnds).Code, File.Exists(Path.Combine(data, SqliteSettings.FileName))));
        using var again = InstanceLock.Take(data);
        Assert.NotNull(again);
    }

    private static string ReadShared(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
