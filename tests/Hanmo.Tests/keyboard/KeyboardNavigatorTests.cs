/*
 * Checks which button each key presses or focuses on KeyFixture's board and on the panel over it,
 * which starts hidden. Each test builds its own fixture, opens the panel if needed, spoils buttons
 * through HideAll, Cover or Interactable, then sends keys and compares the recorded names. Press
 * clears and returns one shared list, so a result has to be asserted before the next call.
 */
using System.Numerics;
using Hanmo.Platform;
using Hanmo.Tests.Support;
using static Hanmo.Platform.GameKey;

namespace Hanmo.Tests.Keyboard;

public class KeyboardNavigatorTests : GameTest
{
    [Fact]
    public void Enter_and_space_press_the_primary_button_of_the_topmost_panel_and_never_one_beneath()
    {
        var f = new KeyFixture();
        Assert.Equal(["btn_move", "btn_move"], f.Press(Enter, Space));

        f.Panel.Show();
        Assert.Equal(["btn_ok"], f.Press(Enter));
    }

    /// <summary>
    /// Each row spoils the button its key would reach, and no press at all is expected. With btn_ok
    /// disabled, Enter must not fall through to btn_move beneath. Digit n looks for btn_c(n-1), so
    /// Digit4 finds no button. Escape tries the cancel buttons in turn, so the other two are hidden
    /// before btn_close is covered.
    /// </summary>
    public static TheoryData<string, Action<KeyFixture>, GameKey> Refused => new()
    {
        { "the panel's primary is disabled", f => f.Node("btn_ok").Button!.Interactable = false, Enter },
        { "the panel's primary is hidden", f => f.Node("btn_ok").Hide(), Space },
        { "the chosen choice is disabled", f => f.Node("btn_c2").Button!.Interactable = false, Digit3 },
        { "the chosen choice is covered", f => Cover(f, "btn_c0"), Digit1 },
        { "no such choice", _ => { }, Digit4 },
        { "every close button is hidden", f => HideAll(f, "btn_close", "btn_back", "btn_decline"), Escape },
        { "the close button is covered", f => { HideAll(f, "btn_back", "btn_decline"); Cover(f, "btn_close"); }, Escape },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_key_never_presses_a_hidden_disabled_or_covered_button(string name, Action<KeyFixture> spoil, GameKey key)
    {
        var f = new KeyFixture();
        f.Panel.Show();
        spoil(f);

        Assert.True(f.Press(key).Count == 0, name);
    }

    [Theory]
    [InlineData(new string[0], "btn_close")]
    [InlineData(new[] { "btn_close" }, "btn_back")]
    [InlineData(new[] { "btn_close", "btn_back" }, "btn_decline")]
    public void Escape_presses_the_first_cancel_button_that_can_be_pressed(string[] hidden, string pressed)
    {
        var f = new KeyFixture();
        f.Panel.Show();
        HideAll(f, hidden);

        Assert.Equal([pressed], f.Press(Escape));
    }

    /// <summary>
    /// The hidden panel holds three cancel buttons, so this also shows that Escape does not reach
    /// into it.
    /// </summary>
    [Fact]
    public void Escape_with_no_panel_open_presses_nothing_on_the_screen()
    {
        var f = new KeyFixture();
        Assert.Empty(f.Press(Escape));
    }

    [Fact]
    public void Number_keys_pick_the_choice_named_with_their_index_even_when_an_earlier_one_is_disabled()
    {
        var f = new KeyFixture();
        f.Panel.Show();
        f.Node("btn_c0").Button!.Interactable = false;

        // Digit2 still means btn_c1; counting only the enabled choices would give btn_c2.
        Assert.Equal(["btn_c1", "btn_c2"], f.Press(Digit2, Digit3));
    }

    [Fact]
    public void Tab_starts_on_the_primary_walks_the_panel_in_drawing_order_and_wraps_and_shift_tab_walks_back()
    {
        var f = new KeyFixture();
        f.Panel.Show();
        f.Node("btn_c2").Button!.Interactable = false;
        var seen = new List<string?>();
        for (var i = 0; i < 6; i++)
        {
            f.Press(Tab);
            seen.Add(f.Focused);
        }
        // The disabled btn_c2 is skipped and the walk wraps from btn_decline to btn_c0. Two steps
        // back from btn_c1 then pass btn_c0 and wrap to btn_decline.
        Assert.Equal(["btn_ok", "btn_close", "btn_back", "btn_decline", "btn_c0", "btn_c1"], seen);

        f.Press(ShiftTab, ShiftTab);
        Assert.Equal("btn_decline", f.Focused);
        Assert.Empty(f.Pressed);
    }

    /// <summary>
    /// Y grows downwards: from btn_ok at (150, 0), Up reaches btn_c1 at (150, -200). Right stays
    /// put although btn_decline at (200, 400) is 50 further right, as it lies mostly below.
    /// </summary>
    [Theory]
    [InlineData(new[] { Up }, "btn_c1")]
    [InlineData(new[] { Left }, "btn_c2")]
    [InlineData(new[] { Left, Up }, "btn_c0")]
    [InlineData(new[] { Down }, "btn_close")]
    [InlineData(new[] { Down, Down, Left }, "btn_back")]
    [InlineData(new[] { Right }, "btn_ok")]
    public void Arrows_move_the_focus_to_the_nearest_button_that_way_and_stay_at_the_edge(GameKey[] arrows, string focused)
    {
        var f = new KeyFixture();
        f.Panel.Show();
        f.Press(Tab);
        Assert.Equal("btn_ok", f.Focused);

        f.Press(arrows);

        Assert.Equal(focused, f.Focused);
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_a_number_key_puts_the_focus_down()
    {
        var f = new KeyFixture();
        f.Panel.Show();
        f.Press(Tab, Tab);

        Assert.Equal(["btn_close"], f.Press(Enter));
        f.Panel.Show();
        // Digit1 drops the focus from btn_close, so Enter falls back to the primary; a kept focus
        // would press btn_close again.
        Assert.Equal(["btn_c0", "btn_ok"], f.Press(Digit1, Enter));
        Assert.Null(f.Focused);
    }

    [Fact]
    public void A_focus_covered_by_a_panel_is_not_pressed_and_comes_back_when_the_panel_closes()
    {
        var f = new KeyFixture();
        f.Press(Tab, Tab);
        Assert.Equal("btn_skill", f.Focused);

        f.Panel.Show();
        Assert.Null(f.Focused);
        // Enter uses the panel's primary while the focus is covered, and this must not discard the
        // remembered btn_skill.
        Assert.Equal(["btn_ok"], f.Press(Enter));

        f.Panel.Hide();
        Assert.Equal("btn_skill", f.Focused);
        Assert.Equal(["btn_skill"], f.Press(Enter));
    }

    private static void HideAll(KeyFixture f, params string[] names)
    {
        foreach (var n in names) f.Node(n).Hide();
    }

    /// <summary>Lays an image over a button of the panel, as a later panel would.</summary>
    private static void Cover(KeyFixture f, string name)
    {
        var target = f.Node(name);
        // The cover is larger than the 160 by 80 button, shares its parent so the local position
        // carries over, and is added last so that it is drawn on top.
        var cover = f.Panel.Add(new Node("cover", new Vector2(200, 100)) { LocalPosition = target.LocalPosition });
        cover.AddImage();
    }
}
