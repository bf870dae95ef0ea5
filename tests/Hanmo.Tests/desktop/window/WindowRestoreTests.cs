/*
 * Writes a window.ini, runs the game on it and compares screenshot sizes and the file afterwards.
 * The runs within a test share one data folder, so each starts from what the run before it left,
 * and their order matters. One test closes the game by script, the other kills it to show that the
 * mode is saved when it changes.
 */
using System.Numerics;
using Hanmo.Desktop.Window;

namespace Hanmo.Tests.Desktop.Window;

/// <summary>
/// The built game in a real window opens as it was left: size, then full screen, unless the
/// command line says otherwise. The display may be of any size (HANMO_TEST_DISPLAY names any):
/// the window left is one that fits it, and full screen is the display's size.
/// </summary>
public class WindowRestoreTests
{
    /// <summary>
    /// 450 by 800 is used if the display has room, else a smaller size, so the game has no cause to
    /// change it when it opens.
    /// </summary>
    private static WindowMemory LeftOn(string display)
    {
        var (width, height) = XLib.ScreenSize(display);
        return new WindowMemory(30, 40, 450, 800, false).FitTo(Vector2.Zero, new Vector2(width, height), new Vector2(180, 320));
    }

    [Fact]
    public async Task The_window_comes_back_at_its_size_and_in_its_mode_and_windowed_overrides_the_mode()
    {
        using var fixture = new WindowFixture();
        Directory.CreateDirectory(fixture.Data);
        var ini = Path.Combine(fixture.Data, WindowMemory.FileName);
        var left = LeftOn(fixture.Display);
        left.Write(ini);
        var size = (left.Width, left.Height);

        // The screenshot is taken before F11 and shows the restored window. The game then quits in
        // full screen, and the file must keep the window's own size beside the mode, not the
        // display's.
        await GameRun.Script(fixture.Display, fixture.Path, $"wait 0.5\nscreenshot {fixture.File("a.png")}\nkey f11\nwait 0.5\nquit\n", "--data-dir", fixture.Data);
        Assert.Equal(size, GameRun.PngSize(fixture.File("a.png")));
        Assert.Equal((left.Width, left.Height, true), Remembered(ini));

        await GameRun.Script(fixture.Display, fixture.Path, $"wait 0.5\nscreenshot {fixture.File("b.png")}\nquit\n", "--data-dir", fixture.Data);
        Assert.Equal(XLib.ScreenSize(fixture.Display), GameRun.PngSize(fixture.File("b.png")));

        // The file still says full screen here. The switch must win over it, and the windowed mode
        // is then what gets saved.
        await GameRun.Script(fixture.Display, fixture.Path, $"wait 0.5\nscreenshot {fixture.File("c.png")}\nquit\n", "--data-dir", fixture.Data, "--windowed");
        Assert.Equal(size, GameRun.PngSize(fixture.File("c.png")));
        Assert.Equal((left.Width, left.Height, false), Remembered(ini));
    }

    [Fact]
    public async Task A_killed_game_comes_back_as_it_was_and_leaving_full_screen_in_the_settings_gives_the_window_back()
    {
        using var fixture = new WindowFixture();
        Directory.CreateDirectory(fixture.Data);
        var ini = Path.Combine(fixture.Data, WindowMemory.FileName);
        var left = LeftOn(fixture.Display);
        left.Write(ini);
        var hold = fixture.File("hold.txt");
        // The long wait keeps the game running until the test kills it, so no normal exit can
        // write the file.
        File.WriteAllText(hold, "wait 0.5\nkey f11\nwait 60\n");

        using (var game = GameRun.Start(fixture.Display, "--data-dir", fixture.Data, "--script", hold))
        {
            var deadline = DateTime.UtcNow.AddSeconds(30);
            // A file that cannot be read whole gives null, which does not match the pattern
            // either, so the loop simply tries again.
            while (WindowMemory.Read(ini) is not { Fullscreen: true })
            {
                Assert.True(DateTime.UtcNow < deadline && !game.HasExited, "window.ini was not written when the window went full screen");
                await Task.Delay(50);
            }
            game.Kill();
            await game.WaitForExitAsync();
        }
        Assert.Equal(left with { Fullscreen = true }, WindowMemory.Read(ini));

        // The game opens in full screen for the first picture; the click in the settings then
        // leaves it, and the second picture must have the window's old size.
        await GameRun.Script(fixture.Display, fixture.Path, $"wait 0.5\nscreenshot {fixture.File("a.png")}\nkey escape\nwait 0.2\n"
            + $"click ui_settings/row_screen/btn0\nwait 0.5\nscreenshot {fixture.File("b.png")}\nquit\n", "--data-dir", fixture.Data);
        Assert.Equal(XLib.ScreenSize(fixture.Display), GameRun.PngSize(fixture.File("a.png")));
        Assert.Equal((left.Width, left.Height), GameRun.PngSize(fixture.File("b.png")));
        Assert.Equal(left, WindowMemory.Read(ini));
    }

    private static (int, int, bool) Remembered(string ini)
    {
        var m = WindowMemory.Read(ini)!;
        return (m.Width, m.Height, m.Fullscreen);
    }
}
