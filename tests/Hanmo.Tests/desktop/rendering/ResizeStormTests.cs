namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>
/// The built game resized over and over on the board, in both ways of showing a frame: a part
/// of the back buffer put on the window, and the kept frame swapped whole. A part shown while
/// the GL's buffer had already taken the window's next size was refused by the window system,
/// whose refusal ended the process.
/// </summary>
public class ResizeStormTests
{
    [Theory]
    [InlineData("copy")]
    [InlineData("swap")]
    public async Task A_storm_of_resizes_with_the_die_rolling_and_a_panel_open_leaves_the_game_running_and_showing_its_last_frame(string present)
    {
        using var fixture = new WindowFixture();
        ResizeStorm.FinishedCharacter(fixture.Data);
        var (board, shot) = (fixture.File("board.txt"), fixture.File("after.png"));
        File.WriteAllText(fixture.File("storm.txt"), ResizeStorm.Script(board, shot));
        var info = BuiltProgram.Start(BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"),
            "--data-dir", fixture.Data, "--script", fixture.File("storm.txt"), "--seed", "5", "--windowed");
        info.Environment["DISPLAY"] = fixture.Display;
        info.Environment["HANMO_PRESENT"] = present;
        using var game = System.Diagnostics.Process.Start(info)!;

        await ResizeStorm.Weather(fixture.Display, game, board, shot);
    }
}
