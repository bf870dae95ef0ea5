using System.Diagnostics;
using System.Text;
using Hanmo.Tests.Desktop;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Playthrough;

/// <summary>
/// The built game in a real window, played by a script from the start screen to the skill
/// detail with a photograph of every screen on the way.
/// </summary>
public class WindowTourTests
{
    /// <summary>With this seed the ability draw is made, the first throw reaches a treasure box and the second a battle.</summary>
    private const string Seed = "66";

    private static readonly string[] Screens =
    [
        "start", "role", "stance", "background", "talents", "ability_offer", "ability_result", "end", "board",
        "event", "reward", "battle", "result", "skill_book", "skill_detail",
    ];

    [Fact]
    public async Task A_script_makes_a_character_and_photographs_every_screen_up_to_the_skill_detail()
    {
        using var display = XDisplay.Acquire();
        using var dir = new TempFolder();
        var data = dir.File("data");
        var script = new Tour(dir.File("shots"));
        File.WriteAllText(dir.File("tour.txt"), script.Build());

        var info = BuiltProgram.Start(BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"),
            "--data-dir", data, "--script", dir.File("tour.txt"), "--seed", Seed, "--ads", "instant");
        info.Environment["DISPLAY"] = display.Name;
        using var game = Process.Start(info)!;
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(120));
        try
        {
            await game.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            game.Kill();
            Assert.Fail("the game did not quit within 120 s: " + await stderr);
        }

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {await stderr}{await stdout}");
        foreach (var screen in Screens)
            Assert.True(File.Exists(script.Shot(screen)), "no screenshot of " + screen);
        // Every step reached its button; only a locked skill may be missed.
        var refused = File.ReadAllLines(Path.Combine(data, "hanmo.log"))
            .Where(l => l.Contains("did nothing", StringComparison.Ordinal))
            .Where(l => !l.Contains("skill_layer/btn_skill", StringComparison.Ordinal));
        Assert.Empty(refused);
        var detail = File.ReadAllLines(script.Dump);
        Assert.Contains(detail.Select(DumpLine.Parse), l => l.Path.StartsWith("up_layer/", StringComparison.Ordinal) && l.Text == "Lv. 2 / 5");
    }

    /// <summary>The play script: a short wait after each click so the next one meets the screen it opened.</summary>
    private sealed class Tour(string shots)
    {
        private readonly StringBuilder _text = new();

        public string Dump => Path.Combine(shots, "skill_detail.txt");

        public string Shot(string screen) => Path.Combine(shots, screen + ".png");

        public string Build()
        {
            Wait(0.8).Photo("start");
            Click("btn_start").Photo("role");
            Click("ui_role/btn_ok").Photo("stance");
            Click("ui_xg/btn_xg_ok").Photo("background");
            Click("ui_bj/btn_bj_ok");
            // Force 5, command 2, intellect 3: enough to win the first battle.
            foreach (var (talent, levels) in new[] { (0, 5), (3, 2), (1, 3) })
            {
                Click("ui_tf/btn_s" + talent);
                for (var i = 0; i < levels; i++) Click("ui_tf/btn_up");
            }
            Photo("talents");
            Click("ui_tf/btn_complete").Photo("ability_offer");
            Click("ui_yi_neng0/btn_watch").Wait(0.3).Photo("ability_result");
            Click("ui_yi_neng1/btn_continue").Photo("end");
            Click("ui_end/btn_game").Wait(1).Photo("board");
            Click("btn_move").Wait(2.6).Photo("event");
            Click("ui_qi_yu/btn_open").Wait(0.3).Photo("reward");
            Click("ui_get/btn_close");
            Click("btn_move").Wait(2.6).Photo("battle");
            Click("ui_battle/btn_fight").Wait(0.3).Photo("result");
            Click("ui_result/btn_ok");
            Click("btn_skill").Photo("skill_book");
            // The box opens a skill at random: try each, only the open one answers.
            for (var s = 0; s < Game.SKILL_NUM; s++) Click("skill_layer/btn_skill" + s);
            Click("up_layer/btn_up").Photo("skill_detail");
            _text.AppendLine("dump " + Dump).AppendLine("quit");
            return _text.ToString();
        }

        private Tour Click(string path)
        {
            _text.AppendLine("click " + path);
            return Wait(0.15);
        }

        private Tour Wait(double seconds)
        {
            _text.AppendLine(FormattableString.Invariant($"wait {seconds}"));
            return this;
        }

        private Tour Photo(string screen)
        {
            _text.AppendLine("wait 0.3").AppendLine("screenshot " + Shot(screen));
            return this;
        }
    }
}
