using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Tests.Keyboard;

/// <summary>
/// A small screen for the keys: a bare ground with a primary "move" and two more buttons, and a
/// full-canvas panel over it (hidden at first) with three numbered choices, a primary "ok" and
/// three cancel buttons (close, back and decline, in drawing order). Every press is written to <see cref="Pressed"/>.
/// </summary>
public sealed class KeyFixture
{
    public KeyFixture()
    {
        Engine = new Engine(new MemorySettings(), new Hanmo.Hosting.LocalFileSource(false));
        Engine.RegisterScene("keys", _ =>
        {
            var scene = new Scene("keys", Engine.Canvas);
            Button(scene.Root, "btn_move", new Vector2(0, 400), primary: true);
            Button(scene.Root, "btn_skill", new Vector2(-200, 540));
            Button(scene.Root, "btn_exit", new Vector2(200, 540));
            var panel = scene.Root.Add(new Node("ui_pick", Engine.Canvas));
            panel.AddImage();
            Button(panel, "btn_c0", new Vector2(-150, -200));
            Button(panel, "btn_c1", new Vector2(150, -200));
            Button(panel, "btn_c2", new Vector2(-150, 0));
            Button(panel, "btn_ok", new Vector2(150, 0), primary: true);
            Button(panel, "btn_close", new Vector2(0, 200), cancel: true);
            Button(panel, "btn_back", new Vector2(-200, 400), cancel: true);
            Button(panel, "btn_decline", new Vector2(200, 400), cancel: true);
            panel.Hide();
            return scene;
        });
        Engine.StartScene("keys");
    }

    public Engine Engine { get; }

    public List<string> Pressed { get; } = new();

    public Node Root => Engine.Scene!.Root;

    public Node Panel => Root.Child("ui_pick");

    public Node Node(string path) => Root.Child(path);

    public string? Focused => Engine.Keyboard.Focused?.Name;

    /// <summary>Presses the keys one frame each and returns what they pressed.</summary>
    public List<string> Press(params GameKey[] keys)
    {
        Pressed.Clear();
        foreach (var k in keys)
        {
            Engine.PressKey(k);
            Engine.Frame(1 / 60f);
        }
        return Pressed;
    }

    private void Button(Node parent, string name, Vector2 pos, bool primary = false, bool cancel = false)
    {
        var n = parent.Add(new Node(name, new Vector2(160, 80)) { LocalPosition = pos });
        n.AddImage();
        var button = n.AddButton(() => Pressed.Add(name));
        button.Primary = primary;
        button.Cancel = cancel;
    }
}
