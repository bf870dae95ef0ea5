using System.Diagnostics;

namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>
/// The built game in the window, kept the way <c>HANMO_PRESENT</c> names, left on its start
/// screen once it is drawn: the script ends with a dump of it, and the game then sleeps until
/// the window system wakes it, as an idle game does. The caller ends the game.
/// </summary>
internal static class StillStartScreen
{
    public static async Task<Process> Start(WindowFixture fixture, string present)
    {
        var dump = fixture.File("start.txt");
        File.WriteAllText(fixture.File("hold.txt"), $"wait 1\ndump {dump}\n");
        var info = BuiltProgram.Start(BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"),
            "--data-dir", fixture.Data, "--script", fixture.File("hold.txt"), "--windowed");
        info.Environment["DISPLAY"] = fixture.Display;
        info.Environment["HANMO_PRESENT"] = present;
        var game = Process.Start(info)!;
        var err = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!File.Exists(dump))
        {
            if (game.HasExited || DateTime.UtcNow > deadline)
            {
                if (!game.HasExited) game.Kill();
                Assert.Fail("the start screen was not dumped: " + (game.HasExited ? await err : ""));
            }
            await Task.Delay(50);
        }
        return game;
    }
}
