using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop;

/// <summary>A start with no display to draw on ends with one plain line, not a crash of the window library.</summary>
public class NoDisplayTests
{
    [Fact]
    public async Task Starting_without_a_display_says_so_and_exits_with_code_1()
    {
        using var dir = new TempFolder();
        var info = BuiltProgram.Start(BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"), "--data-dir", dir.File("data"));
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var game = System.Diagnostics.Process.Start(info)!;
        var (code, err) = await GameRun.Finish(game, 60);
        Assert.Equal(1, code);
        Assert.Contains("DISPLAY is not set", err);
        Assert.DoesNotContain("   at ", err);
    }
}
