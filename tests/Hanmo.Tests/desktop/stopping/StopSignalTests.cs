using System.Runtime.InteropServices;
using Hanmo.Desktop.Storage;
using Hanmo.Settings;

namespace Hanmo.Tests.Desktop.Stopping;

/// <summary>
/// The system's polite requests to stop (a logout or shutdown, <c>kill</c>, Ctrl+C, a closed
/// terminal) close the game as its 退出 button does, even in the middle of a walk: exit code 0,
/// the closing line in the log, and every step the player was shown in the save.
/// </summary>
public class StopSignalTests
{
    [Theory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGHUP", 1)]
    public async Task A_stop_signal_during_a_walk_closes_the_game_as_quitting_does(string name, int signal)
    {
        using var fixture = new WindowFixture();
        var walking = fixture.File("walking.txt");
        var script = fixture.File("play.txt");
        File.WriteAllText(script, PlayScripts.NewPlayerToTheBoard + $"\nclick btn_move\nwait 0.8\ndump {walking}\nwait 60\n");
        using var game = GameRun.Start(fixture.Display, "--data-dir", fixture.Data, "--script", script, "--seed", "5");
        var finished = GameRun.Finish(game, 90);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(walking))
        {
            Assert.True(DateTime.UtcNow < deadline && !game.HasExited, "the game never started its walk");
            await Task.Delay(50);
        }

        Assert.Equal(0, kill(game.Id, signal));
        var (code, err) = await finished;

        Assert.True(code == 0, $"exit code {code}: {err}");
        var log = File.ReadAllText(Path.Combine(fixture.Data, "hanmo.log"));
        var received = log.IndexOf($"{name} received: the game closes", StringComparison.Ordinal);
        Assert.True(received >= 0, "the signal was not logged: " + log);
        Assert.True(log.IndexOf("hanmo closed", received, StringComparison.Ordinal) > received, "no closing line after the signal: " + log);
        using var store = SqliteSettings.Open(fixture.Data);
        Assert.Equal(1, store.Get(SaveKeys.SelectStep, 0));
        Assert.Equal(1, store.Get(RecordKeys.Created, 0));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
