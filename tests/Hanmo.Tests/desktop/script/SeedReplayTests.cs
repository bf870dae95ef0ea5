using System.Text;
using Hanmo.Desktop.Storage;
using Microsoft.Data.Sqlite;

namespace Hanmo.Tests.Desktop.Script;

/// <summary>
/// A fixed seed replays a game in the real window: a character made with a drawn special
/// ability, then rolls that meet boxes, masters, luck and battles, with every video watched.
/// </summary>
public class SeedReplayTests : IDisposable
{
    private const int Rolls = 16;

    private readonly WindowFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Presses for every panel a roll may open; a press on a panel not shown is skipped. The
    /// waits leave every advert time to load, so the same cards come up in every run.
    /// </summary>
    private static string Script(string dump)
    {
        var s = new StringBuilder("""
            wait 1
            click btn_start
            wait 0.3
            click ui_role/btn_ok
            wait 0.2
            click ui_xg/btn_xg_ok
            wait 0.2
            click ui_bj/btn_bj_ok
            wait 0.2
            click ui_tf/btn_video
            wait 0.2
            click ui_ts/btn_close
            wait 0.1
            click ui_tf/btn_video
            wait 0.2
            click ui_ts/btn_close
            wait 0.1

            """);
        foreach (var talent in new[] { 0, 3 })
        {
            s.AppendLine($"click ui_tf/btn_s{talent}").AppendLine("wait 0.05");
            for (var i = 0; i < 5; i++)
                s.AppendLine("click ui_tf/btn_up").AppendLine("wait 0.05").AppendLine("click ui_ts/btn_close").AppendLine("wait 0.05");
        }
        s.Append("""
            click ui_tf/btn_complete
            wait 0.2
            click ui_yi_neng0/btn_watch
            wait 0.3
            click ui_yi_neng1/btn_continue
            wait 0.2
            click ui_end/btn_game
            wait 0.5

            """);
        for (var i = 0; i < Rolls; i++)
            s.Append("""
                click btn_move
                wait 2.2
                click ui_qi_yu/btn_open
                wait 0.2
                click ui_gao_ren/btn0
                wait 0.05
                click ui_luck/btn_ok
                wait 0.05
                click ui_battle/btn_fight
                wait 0.2
                click ui_result/btn_relive
                wait 0.2
                click ui_battle/btn_fight
                wait 0.3
                click ui_result/btn_ok
                wait 0.05
                click ui_get/btn_close
                wait 0.05
                click ui_ts/btn_close
                wait 0.1

                """);
        return s.Append($"dump {dump}\nquit\n").ToString();
    }

    private async Task<(byte[] Dump, string Saves, string Log)> Play(string name, int seed)
    {
        var data = _fixture.File(name);
        var dump = _fixture.File(name + ".txt");
        var script = _fixture.File(name + ".script");
        File.WriteAllText(script, Script(dump));
        using var game = GameRun.Start(_fixture.Display, "--data-dir", data, "--script", script, "--seed", seed.ToString(),
            "--ads", "instant", "--windowed");
        var (code, err) = await GameRun.Finish(game, 150);
        Assert.True(code == 0, $"exit code {code}: {err}");
        return (File.ReadAllBytes(dump), Saves(data), err);
    }

    /// <summary>Every saved key and value, in key order.</summary>
    private static string Saves(string data)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(data, SqliteSettings.FileName)};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT key, value FROM settings ORDER BY key";
        using var rows = read.ExecuteReader();
        var all = new StringBuilder();
        while (rows.Read()) all.Append(rows.GetString(0)).Append('=').Append(rows.GetInt64(1)).Append('\n');
        return all.ToString();
    }

    [Fact]
    public async Task The_same_seed_plays_the_same_game_and_another_seed_another()
    {
        var runs = await Task.WhenAll(Play("first", 66), Play("again", 66), Play("other", 67));
        var (first, again, other) = (runs[0], runs[1], runs[2]);

        // The game went far enough to draw from every source: a skill from a box, an ability.
        Assert.True(first.Saves.Contains("skill_open", StringComparison.Ordinal), first.Log);
        Assert.Contains("yn_index=", first.Saves);
        Assert.DoesNotContain("yn_index=0\n", first.Saves);
        Assert.Equal(first.Saves, again.Saves);
        Assert.Equal(first.Dump, again.Dump);
        Assert.NotEqual(first.Saves, other.Saves);
    }
}
