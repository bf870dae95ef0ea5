/*
 * Follows a play script from text to effect. ScriptParser.Parse turns the lines into steps or
 * error messages, KeyChord.Parse reads key names, and ScriptRunner.Advance carries the steps out
 * on a target as time is fed to it. The runner tests pass a RecordingTarget, whose Calls list
 * shows what was asked and in what order, so no window is needed. They set GameLog.Sink, which is
 * static and so shared by the whole process, before they run a step.
 */
using Hanmo.Desktop.Input;
using Hanmo.Desktop.Script;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Tests.Desktop.Script;

public class ScriptTests
{
    [Fact]
    public void A_script_is_read_step_by_step_skipping_blanks_and_comments()
    {
        var steps = ScriptParser.Parse("""
            # open the skill book
            click btn_skill
            point sp_pos2

            wait 0.5
            key Enter
            key alt+enter
            screenshot out/book.png
            dump out/book.txt
            quit
            """, out var errors);

        Assert.Empty(errors);
        Assert.Equal<ScriptStep>([
            new ScriptStep.Click(2, "btn_skill"),
            new ScriptStep.Point(3, "sp_pos2"),
            new ScriptStep.Wait(5, 0.5),
            new ScriptStep.Key(6, "Enter", new KeyChord(KeyboardKey.Enter)),
            new ScriptStep.Key(7, "alt+enter", new KeyChord(KeyboardKey.Enter, Alt: true)),
            new ScriptStep.Screenshot(8, "out/book.png"),
            new ScriptStep.Dump(9, "out/book.txt"),
            new ScriptStep.Quit(10),
        ], steps);
    }

    [Fact]
    public void Every_bad_line_is_reported_with_its_number()
    {
        var steps = ScriptParser.Parse("wait soon\nclick\npoint\nkey hyper\njump btn_move\nquit now\nquit", out var errors);

        Assert.Null(steps);
        Assert.Equal([
            "line 1: wait needs a number of seconds from 0 to 3600, not 'soon'",
            "line 2: click needs an argument",
            "line 3: point needs an argument",
            "line 4: unknown key 'hyper'",
            "line 5: unknown step 'jump btn_move'",
            "line 6: unknown step 'quit now'",
        ], errors);
    }

    /// <summary>
    /// NaN is the odd case: it compares false with both 0 and 3600, so a check for being below or
    /// above the limits would let it through.
    /// </summary>
    [Theory]
    [InlineData("Infinity")]
    [InlineData("NaN")]
    [InlineData("-1")]
    [InlineData("1e9")]
    public void A_wait_that_would_never_end_or_makes_no_sense_is_refused(string seconds)
    {
        Assert.Null(ScriptParser.Parse("wait " + seconds, out var errors));
        Assert.Equal([$"line 1: wait needs a number of seconds from 0 to 3600, not '{seconds}'"], errors);
    }

    [Fact]
    public void A_file_that_is_not_text_is_refused_in_one_line_and_a_long_list_of_bad_lines_is_cut_short()
    {
        // The control characters mark the content as binary, which gives one message without a
        // line number instead of an unknown step.
        var binary = new Random(3).Next().ToString() + "\0\u0001\u0002 click";
        Assert.Null(ScriptParser.Parse(binary, out var errors));
        Assert.Equal(["the file is not a text file"], errors);

        var junk = string.Join("\n", Enumerable.Range(0, 500).Select(i => new string('x', 1000) + "\u001b[31m" + i));
        Assert.Null(ScriptParser.Parse(junk, out errors));
        // The extra entry is the closing count: 500 bad lines less the 480 it names leaves 20
        // reported one by one.
        Assert.Equal(ScriptParser.ErrorsShown + 1, errors.Count);
        Assert.Equal("and 480 more bad lines", errors[^1]);
        // Each bad line is over 1000 characters long and holds a terminal escape sequence, so a
        // message has to shorten what it quotes and leave control characters out.
        Assert.All(errors, e => Assert.True(e.Length < 120 && !e.Any(char.IsControl), e));
    }

    /// <summary>
    /// Enter alone reaches the game, but with Alt it only switches the screen. For 0 and q the name
    /// still parses; the chord just has no game key.
    /// </summary>
    [Theory]
    [InlineData("f11", true, null)]
    [InlineData("alt+enter", true, null)]
    [InlineData("enter", false, GameKey.Enter)]
    [InlineData("space", false, GameKey.Space)]
    [InlineData("escape", false, GameKey.Escape)]
    [InlineData("tab", false, GameKey.Tab)]
    [InlineData("shift+tab", false, GameKey.ShiftTab)]
    [InlineData("left", false, GameKey.Left)]
    [InlineData("1", false, GameKey.Digit1)]
    [InlineData("9", false, GameKey.Digit9)]
    [InlineData("0", false, null)]
    [InlineData("q", false, null)]
    public void Keys_that_switch_the_screen_or_reach_the_game(string name, bool fullscreen, GameKey? game)
    {
        var chord = KeyChord.Parse(name)!.Value;
        Assert.Equal(fullscreen, chord.TogglesFullscreen);
        Assert.Equal(game, chord.GameKey);
    }

    [Fact]
    public void Steps_after_a_wait_run_only_once_that_much_real_time_has_passed()
    {
        GameLog.Sink = new MemoryLogSink();
        var target = new RecordingTarget();
        var runner = new ScriptRunner(ScriptParser.Parse("click a\nwait 0.1\nclick b\ndump d.txt\nwait 0\nquit\nclick never", out _)!);

        runner.Advance(0.016, target);
        Assert.Equal(["click a"], target.Calls);
        // Five more frames add 0.08 s, short of 0.1; the next 0.03 makes 0.11, and both steps
        // after the wait run in that call. The wait of 0 still ends the call, so quit comes with
        // the next one.
        for (var i = 0; i < 5; i++) runner.Advance(0.016, target);
        Assert.Equal(["click a"], target.Calls);
        runner.Advance(0.03, target);
        Assert.Equal(["click a", "click b", "dump d.txt"], target.Calls);
        runner.Advance(0.016, target);
        Assert.Equal(["click a", "click b", "dump d.txt", "quit"], target.Calls);
    }

    [Fact]
    public void A_click_or_a_pointer_move_that_reaches_nothing_is_logged_and_the_script_goes_on()
    {
        var log = new MemoryLogSink();
        GameLog.Sink = log;
        // Hidden also makes Point return false, as only Pressed counts as reaching something. With
        // no wait in the script, one Advance gets to quit.
        var target = new RecordingTarget { Result = ClickResult.Hidden };
        new ScriptRunner(ScriptParser.Parse("click ui_get/btn_close\npoint sp_pos2\nquit", out _)!).Advance(0.016, target);

        Assert.Equal(["click ui_get/btn_close", "point sp_pos2", "quit"], target.Calls);
        Assert.Contains(log.Texts, l => l.Contains("line 1") && l.Contains("ui_get/btn_close") && l.Contains("Hidden"));
        Assert.Contains(log.Texts, l => l.Contains("line 2") && l.Contains("point sp_pos2"));
    }

    [Fact]
    public void A_very_long_path_is_logged_cut_short()
    {
        var log = new MemoryLogSink();
        GameLog.Sink = log;
        var path = "ui_get/" + new string('x', 200_000);
        new ScriptRunner(ScriptParser.Parse($"click {path}\npoint {path}", out _)!).Advance(0.016, new RecordingTarget { Result = ClickResult.NotFound });

        // One line comes from the click and one from the point, each keeping the start of the
        // path.
        Assert.Equal(2, log.Texts.Count(l => l.Contains("ui_get/xxx") && l.Contains('…') && l.Length < 200));
    }

    private sealed class RecordingTarget : IScriptTarget
    {
        public List<string> Calls { get; } = new();
        public ClickResult Result { get; init; } = ClickResult.Pressed;

        public ClickResult Click(string path)
        {
            Calls.Add("click " + path);
            return Result;
        }

        public bool Point(string path)
        {
            Calls.Add("point " + path);
            return Result == ClickResult.Pressed;
        }

        public void PressKey(KeyChord chord) => Calls.Add("key " + chord.Key);
        public void Screenshot(string file) => Calls.Add("screenshot " + file);
        public void Dump(string file) => Calls.Add("dump " + file);
        public void Quit() => Calls.Add("quit");
    }
}
