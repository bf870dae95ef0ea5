/*
 * Checks that board events refuse to run on damaged data tables. A table is damaged either before
 * the event opens or while its panel is already up, so both the opener and the button have to
 * check it. In each case the player gets the data tip in ui_ts, and nothing may be saved, gained
 * or counted. Shorten removes entries and the other tests write attribute numbers that do not
 * exist. The tables are static lists on Game, so the damage must come after StartBoard.
 */
using Hanmo.Platform;

namespace Hanmo.Tests.Board;

using Menu = Hanmo.Menu;

public class EventsMissingTableTests : EventsBoardTest
{
    /// <summary>
    /// Maps the short names used in the test data to the board call that starts each event.
    /// </summary>
    private static readonly Dictionary<string, Action<Game>> Openers = new()
    {
        ["box"] = g => g.makeQY(),
        ["master"] = g => g.makeGaoRen(),
        ["luck"] = g => g.makeLuck(),
        ["encounter"] = g => g.randBattle(),
        ["battle"] = g => g.makeBattle(),
        ["boss"] = g => g.btnBoss(),
    };

    /// <summary>
    /// Breaks each table in a different way: a skill loses its name, the masters lose the texts of
    /// their second button, one luck column ends a record early, and the battles lose their reward
    /// column. The lists must be filled first, because RemoveAt throws on a missing index.
    /// </summary>
    private static void Shorten(string table)
    {
        switch (table)
        {
            case "skill_data": Game.skill_name.RemoveAt(4); break;
            case "master_data": Game.master_btn1.Clear(); break;
            case "luck_data": Game.luck_data[2].RemoveAt(6); break;
            case "battle_data": Game.battle_data.RemoveAt(6); break;
        }
    }

    /// <summary>
    /// Expects the tip, an error in the log that names the table, and an untouched game. The zeros
    /// are absolute, so a test must not set attributes, power or the battle count before calling
    /// this.
    /// </summary>
    private void AssertTipAndNothingChanged(string table)
    {
        Assert.True(Host.IsShown("ui_ts"));
        Assert.Equal(TableCheck.DataTip, Host.Text("ui_ts/txt_info"));
        Assert.Contains(Host.Log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains(table));
        Assert.Empty(Host.Settings.Writes);
        Assert.Equal([0, 0, 0, 0, 0, 0], Menu.role_value);
        Assert.Equal((0, 0), (Game.power, Game.battle_count));
    }

    private void AssertNoOutcomeShown(string eventPanel)
    {
        Assert.False(Host.IsShown(eventPanel));
        Assert.False(Host.IsShown("ui_get"));
        Assert.False(Host.IsShown("ui_result"));
    }

    [Theory]
    [InlineData("box", "skill_data", "ui_qi_yu")]
    [InlineData("master", "master_data", "ui_gao_ren")]
    [InlineData("luck", "luck_data", "ui_luck")]
    [InlineData("encounter", "battle_data", "ui_battle")]
    [InlineData("battle", "battle_data", "ui_battle")]
    [InlineData("boss", "battle_data", "ui_battle")]
    public void Event_on_a_short_table_shows_the_data_tip_instead_of_its_panel(string opener, string table, string panel)
    {
        StartBoard();
        Shorten(table);

        Openers[opener](Board);

        AssertTipAndNothingChanged(table);
        AssertNoOutcomeShown(panel);
    }

    /// <summary>
    /// The damage is a delegate, so it runs inside the test once the board has started. Lists are
    /// indexed by column and then record: battle_data[2] is the tested attribute. Master codes up
    /// to 49 count as attributes, so -3, 7 and 49 are refused, while 50 and 100 have meanings of
    /// their own. A luck record of kind 0 or 1 needs an attribute from 1 to 6.
    /// </summary>
    public static TheoryData<string, string, string, Action> AttributesThatDoNotExist => new()
    {
        // opener, table, its panel, the damage
        { "master", "master_data", "ui_gao_ren", () => EventsTables.SetMaster(2, 0, 5, 50, 5) },
        { "master", "master_data", "ui_gao_ren", () => EventsTables.SetMaster(4, 1, 5, 7, 5) },
        { "master", "master_data", "ui_gao_ren", () => EventsTables.SetMaster(0, -3, 5, 1, 5) },
        { "master", "master_data", "ui_gao_ren", () => EventsTables.SetMaster(1, 49, 5, 1, 5) },
        { "luck", "luck_data", "ui_luck", () => EventsTables.SetLuck(3, 0, 9, 5) },
        { "luck", "luck_data", "ui_luck", () => EventsTables.SetLuck(6, 1, 0, 5) },
        { "encounter", "battle_data", "ui_battle", () => Game.battle_data[2][1] = 7 },
        { "battle", "battle_data", "ui_battle", () => Game.battle_data[2][0] = 12 },
        { "boss", "battle_data", "ui_battle", () => Game.battle_data[2][2] = 7 },
    };

    [Theory]
    [MemberData(nameof(AttributesThatDoNotExist))]
    public void Event_whose_table_names_an_attribute_that_does_not_exist_shows_the_data_tip(string opener, string table,
        string panel, Action damage)
    {
        StartBoard();
        damage();

        Openers[opener](Board);

        AssertTipAndNothingChanged(table);
        AssertNoOutcomeShown(panel);
        Assert.Contains(Host.Log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("not an attribute 1 to 6"));
    }

    [Theory]
    [InlineData("master", "master_data", "ui_gao_ren/btn1", "ui_gao_ren")]
    [InlineData("luck", "luck_data", "ui_luck/btn_ok", "ui_luck")]
    [InlineData("battle", "battle_data", "ui_battle/btn_fight", "ui_battle")]
    public void Button_whose_record_names_no_attribute_applies_nothing_and_closes_its_panel(string opener, string table,
        string button, string panel)
    {
        StartBoard();
        // Pins the event to record 0, the record damaged below once the panel is open.
        Random.Enqueue(0);
        Board.battle_index = 0;
        Openers[opener](Board);
        // Attribute 8 is outside 1 to 6. Column 2 of the masters is the code behind btn1, which is
        // why that row clicks the second button.
        Game.master_data[2][0] = 8;
        Game.luck_data[1][0] = 8;
        Game.battle_data[2][0] = 8;

        Host.Click(button);

        AssertTipAndNothingChanged(table);
        AssertNoOutcomeShown(panel);
    }

    [Fact]
    public void Events_before_any_table_arrived_show_the_data_tip()
    {
        StartBoard();
        GameState.ResetAll();
        foreach (var open in Openers.Values)
        {
            // The tip is hidden before each event, otherwise the one left by the previous event
            // would satisfy the check.
            Host.Node("ui_ts").Hide();
            open(Board);
            Assert.True(Host.IsShown("ui_ts"));
        }
        Assert.Empty(Host.Settings.Writes);
    }

    [Theory]
    [InlineData("master", "master_data", "ui_gao_ren/btn0", "ui_gao_ren")]
    [InlineData("luck", "luck_data", "ui_luck/btn_ok", "ui_luck")]
    [InlineData("battle", "battle_data", "ui_battle/btn_fight", "ui_battle")]
    public void Button_on_a_table_gone_short_applies_nothing_and_closes_its_panel(string opener, string table,
        string button, string panel)
    {
        // The panel opens on a whole table and the table is cut afterwards. The master row clicks
        // btn0 although only the texts of btn1 are gone, so a flaw anywhere in the table stops the
        // choice.
        StartBoard();
        Openers[opener](Board);
        Shorten(table);

        Host.Click(button);

        AssertTipAndNothingChanged(table);
        AssertNoOutcomeShown(panel);
    }

    [Fact]
    public void Box_payout_on_a_short_skill_table_grants_nothing()
    {
        StartBoard();
        Board.makeQY();
        Shorten("skill_data");

        Board.openBox();

        AssertTipAndNothingChanged("skill_data");
        AssertNoOutcomeShown("ui_qi_yu");
        // No skill may be opened either, which the common check does not cover.
        Assert.All(Game.skill_open, v => Assert.Equal(0, v));
    }

    [Fact]
    public void Revival_on_a_short_battle_table_adds_nothing()
    {
        StartBoard();
        Board.battle_index = 0;
        Board.makeBattle();
        // With all attributes at 0 the sum is below the enemy's base of 10, so this fight is lost
        // and a revival can follow.
        Host.Click("ui_battle/btn_fight");
        // Clears what the fight itself saved and counted, so the check below measures Relive
        // alone.
        Host.Settings.ClearWrites();
        Game.battle_count = 0;
        Shorten("battle_data");

        Board.Relive();

        AssertTipAndNothingChanged("battle_data");
        Assert.False(Host.IsShown("ui_battle"));
        // The result panel must stay usable after the refused revival, with its restart button
        // still on show.
        Assert.True(Host.Node("ui_result/btn_restart").IsShownInTree);
    }
}
