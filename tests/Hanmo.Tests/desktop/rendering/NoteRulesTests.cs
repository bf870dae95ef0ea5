using System.Numerics;
using Hanmo.Desktop.Input;
using Hanmo.Desktop.Rendering;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Board;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>
/// Every note of every screen, as the pointer or the keyboard's focus brings it up, in both
/// arrangements: it stands clear of what it explains and of every other control and its labels.
/// </summary>
public class NoteRulesTests : GameTest
{
    /// <summary>A short note of one line and the longest of two lines, as the painter sizes them at the largest text.</summary>
    private static readonly Vector2[] NoteSizes = [new(240, 70), new(472, 110)];

    /// <summary>Each screen with notes, brought up as a player reaches it.</summary>
    private static readonly Dictionary<string, Func<HeadlessHost>> Screens = new()
    {
        ["start"] = () => Menu(),
        ["backgrounds"] = () =>
        {
            var host = Menu();
            host.Click("btn_start");
            host.Click("btn_ok");
            host.Click("btn_xg_ok");
            return host;
        },
        ["board"] = () => Board(),
        ["master"] = () =>
        {
            var host = Board();
            EventsTables.SetMaster(0, 1, 2, 50, 10);
            ((ScriptedRandom)EngineRandom.Source).Enqueue(0);
            host.Controller<Game>().makeGaoRen();
            host.RunFrames(1);
            return host;
        },
        ["skills"] = () =>
        {
            var host = Board(("skill_open1", 1), ("skill_lv1", 2));
            host.Click("btn_skill");
            return host;
        },
        ["settings"] = () =>
        {
            // A screen too small for the two larger windows: their buttons say why they are greyed.
            var host = Board();
            ((HeadlessWindow)host.Engine.Window).Screen = new Vector2(800, 1000);
            host.Click("btn_settings");
            return host;
        },
    };

    private static HeadlessHost Menu()
    {
        var host = new HeadlessHost();
        host.RunFrames(1);
        return host;
    }

    private static HeadlessHost Board(params (string Key, int Value)[] saved)
    {
        var host = new HeadlessHost(new MemorySettings(saved.Select(s => new KeyValuePair<string, int>(s.Key, s.Value))),
            new ScriptedRandom(1, 2, 3, 4, 1), "Game");
        host.Advance(0.5);
        EventsTables.FillAll();
        return host;
    }

    public static IEnumerable<object[]> Cases() => EveryShape.Cases([.. Screens.Keys]).Where(c => (int)c[2] == 100).Select(c => c[..2]);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_note_keeps_off_what_it_explains_and_every_other_control(string screen, Arrangement arrangement)
    {
        var host = Screens[screen]();
        EveryShape.Apply(host, arrangement, 100);
        var engine = host.Engine;
        var noted = engine.DrawOrder.Where(n => n.IsShownInTree && !string.IsNullOrEmpty(n.Tooltip)).ToList();
        var checkedNotes = 0;
        foreach (var node in noted)
        {
            // Under the pointer, where the pointer can bring it up.
            if (TooltipLookup.At(engine, node.WorldCentre) == node)
            {
                var tips = new TooltipTracker();
                tips.Update(engine, node.WorldCentre);
                Check(tips, node, "under the pointer");
            }
            // On the keyboard's focus, for a button it can reach.
            if (node.Button != null && engine.CanPress(node) && Focus(host, node))
            {
                var tips = new TooltipTracker();
                tips.Update(engine, null);
                Check(tips, node, "on the focus");
            }
        }
        Assert.True(checkedNotes > 0, "no note to check on " + screen);

        void Check(TooltipTracker tips, Node node, string how)
        {
            Assert.Equal(node.Tooltip, tips.Text);
            checkedNotes++;
            var clear = tips.Pointer is { } arrow ? tips.Anchor.Union(arrow) : tips.Anchor;
            foreach (var size in NoteSizes)
            {
                var at = TooltipPlacement.Place(size, tips.Anchor, tips.Pointer, engine.CanvasSize, tips.Controls, tips.Texts);
                var note = new CanvasBox(at, at + size);
                var where = $"{screen}: the note of {node.Path} {how}, {size}, at {at}";
                Assert.False(note.Overlaps(clear), where + " covers what it explains");
                var own = TooltipObstacles.Extent(node);
                foreach (var control in tips.Controls.Where(c => !own.Equals(c)))
                    Assert.False(note.Overlaps(control), $"{where} covers a control at {control}");
                Assert.True(at.X >= 0 && at.Y >= 0 && at.X + size.X <= engine.CanvasSize.X && at.Y + size.Y <= engine.CanvasSize.Y, where);
            }
        }
    }

    /// <summary>Moves the keyboard's focus onto the node with Tab, as a player would; false when Tab never reaches it.</summary>
    private static bool Focus(HeadlessHost host, Node node)
    {
        host.Engine.Keyboard.DropFocus();
        for (var i = 0; i < 40 && host.Engine.Keyboard.Focused != node; i++) host.PressKey(GameKey.Tab);
        return host.Engine.Keyboard.Focused == node;
    }

    [Fact]
    public void With_the_pointer_on_one_offer_and_the_focus_on_the_other_the_note_is_of_the_one_used_last()
    {
        var host = Screens["master"]();
        var (first, second) = (host.Node("ui_gao_ren/btn0"), host.Node("ui_gao_ren/btn1"));
        var tips = new TooltipTracker();

        tips.Update(host.Engine, first.WorldCentre);
        Assert.Equal(first.Tooltip, tips.Text);

        // The keyboard brings the focus onto the second offer while the pointer rests on the first.
        Assert.True(Focus(host, second));
        tips.Update(host.Engine, first.WorldCentre);
        Assert.Equal(second.Tooltip, tips.Text);
        Assert.Equal(TooltipObstacles.Extent(second), tips.Anchor);
        Assert.Null(tips.Pointer);

        // The pointer moves on the first offer again: its note is back.
        tips.Update(host.Engine, first.WorldCentre + new Vector2(4, 0));
        Assert.Equal(first.Tooltip, tips.Text);
        Assert.NotEqual(first.Tooltip, second.Tooltip);
    }
}
