using System.Diagnostics;
using Hanmo.Desktop.X11;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.X11;

/// <summary>
/// The display goes wrong under the real game: its X server ends, another program destroys
/// its window, or the server will not let it in. Each ends the game with one line in the log
/// that names what happened, where the C library alone would leave its own text on the
/// console and nothing in the log.
/// </summary>
public class DisplayLossTests
{
    private const string Hold = "wait 60\nquit\n";

    [Fact]
    public async Task An_X_server_that_ends_under_the_game_is_named_in_the_log()
    {
        using var fixture = new WindowFixture(ownDisplay: true);
        using var game = Playing(fixture);
        await WindowOf(game, fixture.Display);

        fixture.EndDisplay();
        var (code, _) = await GameRun.Finish(game);

        Assert.NotEqual(0, code);
        Assert.Single(Log(fixture), l => l.Contains("[Error] the connection to the X server at DISPLAY=" + fixture.Display + " was lost"));
    }

    [Fact]
    public async Task A_window_destroyed_by_another_program_is_named_in_the_log()
    {
        using var fixture = new WindowFixture();
        using var game = Playing(fixture);
        var window = await WindowOf(game, fixture.Display);

        using (var other = new XOtherClient(fixture.Display)) other.DestroyWindow(window);
        var (code, _) = await GameRun.Finish(game);

        Assert.NotEqual(0, code);
        Assert.Single(Log(fixture), l => l.Contains("[Error] the X server refused a call on the game window's connection: Bad")
            && l.Contains("another program destroyed the window"));
    }

    [Fact]
    public async Task A_server_that_refuses_the_game_is_not_called_missing()
    {
        using var dir = new TempFolder();
        // The server asks for the cookie in its authority file; the game is given another file.
        var cookies = dir.File("server.auth");
        var cookie = Convert.ToHexString(Guid.NewGuid().ToByteArray());
        using (var add = Process.Start("xauth", ["-f", cookies, "add", ":0", "MIT-MAGIC-COOKIE-1", cookie])) add.WaitForExit();
        using var display = XDisplay.Acquire(own: true, "-auth", cookies);
        var info = BuiltProgram.Start(BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"), "--data-dir", dir.File("data"));
        info.Environment["DISPLAY"] = display.Name;
        info.Environment["XAUTHORITY"] = dir.File("nothing.auth");
        using var game = Process.Start(info)!;

        var (code, err) = await GameRun.Finish(game);

        Assert.Equal(1, code);
        Assert.Contains($"the X server at DISPLAY={display.Name} refused the connection", err);
        Assert.DoesNotContain("no X server answers", err);
    }

    private static Process Playing(WindowFixture fixture)
    {
        File.WriteAllText(fixture.File("hold.txt"), Hold);
        return GameRun.Start(fixture.Display, "--data-dir", fixture.Data, "--script", fixture.File("hold.txt"));
    }

    private static string[] Log(WindowFixture fixture) => File.ReadAllLines(Path.Combine(fixture.Data, "hanmo.log"));

    private static async Task<nuint> WindowOf(Process game, string display)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (true)
        {
            Assert.False(game.HasExited, "the game ended before its window showed");
            Assert.True(DateTime.UtcNow < deadline, "the game's window did not appear");
            if (X11Windows.WindowOf(game.Id, display) is var window and not 0)
            {
                // The first frame is drawn and the game waits on its events.
                await Task.Delay(1500);
                return window;
            }
            await Task.Delay(50);
        }
    }
}
