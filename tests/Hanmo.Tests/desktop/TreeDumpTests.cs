/*
 * Builds a small scene in a fresh engine, starts it and compares the whole of TreeDump's output as
 * one string, so node order, paths, tabs and line ends all count.
 */
using System.Numerics;
using Hanmo.Desktop.Script;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Tests.Desktop;

public class TreeDumpTests
{
    [Fact]
    public void The_dump_lists_shown_nodes_with_their_kind_and_text_and_skips_hidden_branches()
    {
        var engine = new Engine(new MemorySettings(), new LocalFileSource(onWorker: false));
        engine.RegisterScene("T", _ =>
        {
            var scene = new Scene("T", Engine.Canvas);
            var root = scene.Root;
            Ui.Image(root, "bg", Vector2.Zero, Engine.Canvas, null);
            var panel = Ui.Panel(root, "ui_get", Vector2.Zero, new Vector2(600, 400));
            // The line break in this text must come out as a backslash and an n, which keeps each
            // node on one line.
            Ui.Label(panel, "txt_info", Vector2.Zero, new Vector2(500, 100), "获得\n金钱", 30, Theme.Ink);
            Ui.Button(panel, "btn_close", new Vector2(0, 120), new Vector2(200, 80), "关闭", () => { });
            var hidden = Ui.Node(root, "ui_battle", Vector2.Zero, new Vector2(600, 400));
            // Never hidden itself: its absence from the dump shows that a hidden parent drops its
            // whole branch.
            Ui.Label(hidden, "txt_secret", Vector2.Zero, new Vector2(100, 40), "不可见", 30, Theme.Ink);
            hidden.Hide();
            Ui.Node(root, "holder", Vector2.Zero, Vector2.Zero);
            return scene;
        });
        engine.StartScene("T");

        // Paths start below the root, and a button's caption is listed as its child txt.
        Assert.Equal(
            "bg\timage\n" +
            "ui_get\timage\n" +
            "ui_get/txt_info\tlabel\t获得\\n金钱\n" +
            "ui_get/btn_close\tbutton\n" +
            "ui_get/btn_close/txt\tlabel\t关闭\n" +
            "holder\tnode\n",
            TreeDump.Write(engine));
    }
}
