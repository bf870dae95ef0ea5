using System.Diagnostics;
using System.Text.RegularExpressions;
using Hanmo.Desktop.Storage;

namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>
/// Plays the board in the built game with the redraw check on: every frame that drew only its
/// changed area is compared with the same frame drawn whole, so any mark left behind by
/// something drawn before and not counted as changed (the focus ring on a button that hides, a
/// tooltip that goes, a token that walks on, a panel that closes) fails the run, as does a
/// part shown from a buffer of the old size after the window changed size.
/// </summary>
public class RedrawCheckTests
{
    [Theory]
    [InlineData("copy")]
    [InlineData("swap")]
    public async Task Drawing_only_the_changed_area_leaves_the_screen_as_a_whole_redraw_would(string present)
    {
        using var fixture = new WindowFixture();
        Directory.CreateDirectory(fixture.Data);
        using (var save = SqliteSettings.Open(fixture.Data))
        {
            // A finished character whose first skill stands at its top level, with cultivation to master it.
            save.Set("select_step", 1);
            save.Set("skill_open0", 1);
            save.Set("skill_lv0", 5);
            save.Set("power", 100);
        }
        File.WriteAllText(fixture.File("play.txt"), """
            wait 0.8
            click btn_start
            wait 0.8
            # tooltips under the pointer, one after another, and a hovered button
            point sp_pos2
            wait 0.2
            point game_txt/txt1
            wait 0.2
            point sp_pos4
            wait 0.2
            point btn_move
            wait 0.2
            # a roll: the die turns, the token walks under the pointer
            point sp_pos1
            key enter
            wait 2.5
            # the ring on the master button, which hides once the skill is mastered
            click btn_skill
            wait 0.4
            click btn_skill0
            wait 0.4
            key tab
            wait 0.2
            key enter
            wait 0.4
            # the ring and its tooltip on the book's buttons, then the panels close under them
            key escape
            wait 0.3
            key tab
            wait 0.2
            key right
            wait 0.2
            key escape
            wait 0.3
            # full screen and back: whole frames at each new size, then parts again
            key f11
            wait 0.5
            point sp_pos2
            wait 0.3
            key f11
            wait 0.5
            point sp_pos4
            wait 0.3
            quit
            """);

        var info = BuiltProgram.Start(BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"),
            "--data-dir", fixture.Data, "--script", fixture.File("play.txt"), "--seed", "5", "--ads", "none");
        info.Environment["DISPLAY"] = fixture.Display;
        info.Environment["HANMO_CHECK_REDRAW"] = "1";
        info.Environment["HANMO_PRESENT"] = present;
        using var game = Process.Start(info)!;
        var (code, err) = await GameRun.Finish(game, 90);

        Assert.True(code == 0, $"exit code {code}: {err}");
        Assert.DoesNotContain("differs from a whole redraw", err);
        var summary = Regex.Match(err, @"redraw check: (\d+) partly drawn frames compared, (\d+) differed");
        Assert.True(summary.Success, "no redraw check summary: " + err);
        // The walk and the tooltips alone draw dozens of partial frames; a handful means the check saw nothing.
        Assert.True(int.Parse(summary.Groups[1].Value) >= 20, summary.Value);
        Assert.Equal("0", summary.Groups[2].Value);
        Assert.DoesNotContain("did nothing", err);
        Assert.DoesNotContain("no such node", err);
    }
}
