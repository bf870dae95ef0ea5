/*
 * Builds a small scene in memory, starts it and compares the whole text TreeDump.Write returns for
 * it, one tab-separated line per shown node.
 */
using System.Numerics;
using Hanmo.Desktop.Rendering;
using Hanmo.Desktop.Script;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Tests.Desktop.Script;

public class TreeDumpTests
{
    [Fact]
    public void The_dump_lists_shown_nodes_with_their_kind_text_a_label_s_pixel_size_and_window_box_and_skips_hidden_branches()
    {
        var engine = new Engine(new MemorySettings(), new LocalFileSource(onWorker: false));
        engine.RegisterScene("T", _ =>
        {
            var scene = new Scene("T", Engine.Canvas);
            var root = scene.Root;
            Ui.Image(root, "bg", Engine.Canvas, null);
            var panel = Ui.Panel(root, "ui_get", new Vector2(600, 400));
            Ui.Label(panel, "txt_info", new Vector2(500, 100), "获得\n金钱", 30, Theme.Ink);
            Ui.Button(panel, "btn_close", new Vector2(200, 80), "关闭", () => { }).LocalPosition = new Vector2(0, 120);
            var hidden = Ui.Node(root, "ui_battle", new Vector2(600, 400));
            Ui.Label(hidden, "txt_secret", new Vector2(100, 40), "不可见", 30, Theme.Ink);
            // Hiding the parent must drop its label too, though the label itself was not hidden.
            hidden.Hide();
            Ui.Node(root, "holder", Vector2.Zero);
            return scene;
        });
        engine.StartScene("T");

        // The canvas drawn at half size, 10 pixels from the window's left and 20 from its top.
        var view = new CanvasView(new Vector2(10, 20), 0.5f, Engine.Canvas);
        // Boxes are centred in their parent: ui_get is 300x200 at half size, so its left is 10 +
        // (360 - 300) / 2 = 40 and its top 20 + (640 - 200) / 2 = 240. The button's offset of 120
        // moves it 60 pixels down. The size function gives 30 * 0.5 + 1/3 for txt_info, printed as
        // 15.3. The text's line break is escaped, which keeps each node on one line.
        Assert.Equal(
            "bg\timage\t\t10,20,360,640\n" +
            "ui_get\timage\t\t40,240,300,200\n" +
            "ui_get/txt_info\tlabel\t获得\\n金钱\t15.3\t65,315,250,50\n" +
            "ui_get/btn_close\tbutton\t\t140,380,100,40\n" +
            "ui_get/btn_close/txt\tlabel\t关闭\t16.3\t144,382,92,36\n" +
            "holder\tnode\t\t190,340,0,0\n",
            TreeDump.Write(engine, view, (node, label) => label.FontSize * view.Scale * node.WorldScale + 1 / 3f));
    }
}
