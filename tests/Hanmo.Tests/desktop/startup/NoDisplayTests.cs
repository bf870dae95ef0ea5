using Hanmo.Desktop;
using Hanmo.Desktop.Startup;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Startup;

/// <summary>
/// A start with no display to draw on, or no OpenGL to draw with, ends with one plain line in
/// Chinese and English naming what is missing, not a crash of the window library.
/// </summary>
public class NoDisplayTests
{
    [Theory]
    [InlineData("unset", "DISPLAY is not set")]
    [InlineData("no server", "no X server answers at DISPLAY=:")]
    [InlineData("wayland only", "this Wayland session has no XWayland")]
    [InlineData("no driver", "no OpenGL 3.3 on DISPLAY=:")]
    [InlineData("old driver", "the graphics driver offers OpenGL 3.0 only")]
    public async Task Starting_without_a_display_or_its_opengl_says_so_and_exits_with_code_1(string display, string said)
    {
        using var dir = new TempFolder();
        using var server = display is "no driver" or "old driver" ? XDisplay.Acquire() : null;
        var info = BuiltProgram.Start(BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"), "--data-dir", dir.File("data"));
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        switch (display)
        {
            case "no server":
                info.Environment["DISPLAY"] = UnusedDisplay();
                break;
            case "wayland only":
                info.Environment["WAYLAND_DISPLAY"] = "wayland-0";
                break;
            case "no driver":
                // The X server answers, but the GL library finds no driver to draw with, not even the software one.
                info.Environment["DISPLAY"] = server!.Name;
                info.Environment["LIBGL_DRIVERS_PATH"] = "/nonexistent";
                break;
            case "old driver":
                // A driver that offers only an older OpenGL, as an old graphics card's does.
                info.Environment["DISPLAY"] = server!.Name;
                info.Environment["MESA_GL_VERSION_OVERRIDE"] = "3.0";
                break;
        }
        using var game = System.Diagnostics.Process.Start(info)!;
        var (code, err) = await GameRun.Finish(game, 60);
        Assert.Equal(1, code);
        var line = Assert.Single(err.Split('\n'), l => l.Contains("hanmo cannot start"));
        Assert.Contains(said, line);
        Assert.Contains("缺少", line);
        Assert.DoesNotContain("   at ", err);
        Assert.DoesNotContain("libGL error", err);
        Assert.Contains(said, File.ReadAllText(Path.Combine(dir.File("data"), "hanmo.log")));
    }

    [Fact]
    public async Task A_start_that_finds_the_last_checks_note_still_checks_once_the_drivers_setting_changed()
    {
        using var dir = new TempFolder();
        using var server = XDisplay.Acquire();
        var data = dir.File("data");
        await GameRun.Script(server.Name, dir.Path, "wait 0.5\nquit\n", "--data-dir", data);
        Assert.True(File.Exists(Path.Combine(data, OpenGlVerdict.FileName)), "the start that opened its window left no note");
        var info = BuiltProgram.Start(BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"), "--data-dir", data);
        info.Environment["DISPLAY"] = server.Name;
        info.Environment["LIBGL_DRIVERS_PATH"] = "/nonexistent";
        using var game = System.Diagnostics.Process.Start(info)!;
        var (code, err) = await GameRun.Finish(game, 60);
        Assert.Equal(1, code);
        Assert.Contains("no OpenGL 3.3 on DISPLAY=:", Assert.Single(err.Split('\n'), l => l.Contains("hanmo cannot start")));
    }

    /// <summary>A local display number no X server listens on.</summary>
    private static string UnusedDisplay()
    {
        var n = 700;
        while (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) n++;
        return ":" + n;
    }
}
