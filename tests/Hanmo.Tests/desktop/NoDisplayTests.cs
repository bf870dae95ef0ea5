using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop;

/// <summary>A start with no display to draw on ends with one plain line, not a crash of the window library.</summary>
public class NoDisplayTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("no server", "no X server answers at DISPLAY=:")]
    public async Task Starting_without_a_display_says_so_and_exits_with_code_1(string? display, string said)
    {
        using var dir = new TempFolder();
        var info = BuiltProgram.Start(BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"), "--data-dir", dir.File("data"));
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null) info.Environment["DISPLAY"] = UnusedDisplay();
        using var game = System.Diagnostics.Process.Start(info)!;
        var (code, err) = await GameRun.Finish(game, 60);
        Assert.Equal(1, code);
        Assert.Contains(said, err);
        Assert.DoesNotContain("   at ", err);
        Assert.Contains(said, File.ReadAllText(Path.Combine(dir.File("data"), "hanmo.log")));
    }

    /// <summary>A local display number no X server listens on.</summary>
    private static string UnusedDisplay()
    {
        var n = 700;
        while (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) n++;
        return ":" + n;
    }
}
