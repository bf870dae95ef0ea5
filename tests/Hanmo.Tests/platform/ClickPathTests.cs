/*
 * Checks Engine.ClickPath, which presses a button by its node path only if a player could really
 * reach it there, and otherwise says why not. Build sets up a small scene with one reachable
 * button and one lying under an image, and each button adds its name to a list when its action
 * runs. The tests compare the returned ClickResult and, after a frame, the list.
 */
using System.Numerics;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Platform;

public class ClickPathTests : GameTest
{
    /// <summary>
    /// The panel reaches from -200 to 200 across and the cover from 250 to 350, so the cover hides
    /// btn_under, at 270 to 330, and leaves btn_ok free.
    /// </summary>
    private static (Engine Engine, Node Root, List<string> Pressed) Build()
    {
        var engine = new Engine(new MemorySettings(), new Hanmo.Hosting.LocalFileSource(false));
        var pressed = new List<string>();
        engine.RegisterScene("t", _ =>
        {
            var scene = new Scene("t", Engine.Canvas);
            var panel = scene.Root.Add(new Node("panel", new Vector2(400, 400)));
            var ok = panel.Add(new Node("btn_ok", new Vector2(100, 50)));
            ok.AddButton(() => pressed.Add("ok"));
            var under = scene.Root.Add(new Node("btn_under", new Vector2(60, 60)) { LocalPosition = new Vector2(300, 0) });
            under.AddButton(() => pressed.Add("under"));
            // Added later, so drawn over the button.
            var cover = scene.Root.Add(new Node("cover", new Vector2(100, 100)) { LocalPosition = new Vector2(300, 0) });
            cover.AddImage();
            return scene;
        });
        engine.StartScene("t");
        return (engine, engine.Scene!.Root, pressed);
    }

    [Fact]
    public void A_shown_interactable_button_is_pressed_through_the_hit_test()
    {
        var (engine, _, pressed) = Build();
        Assert.Equal(ClickResult.Pressed, engine.ClickPath("panel/btn_ok"));
        // The list is read only after a frame, since a press is carried out in the frame's input
        // part.
        engine.Frame(1 / 60f);
        Assert.Equal(["ok"], pressed);
    }

    [Fact]
    public void Hidden_disabled_covered_and_missing_buttons_are_not_pressed()
    {
        var (engine, root, pressed) = Build();
        Assert.Equal(ClickResult.Covered, engine.ClickPath("btn_under"));
        root.Child("btn_ok").Button!.Interactable = false;
        Assert.Equal(ClickResult.NotInteractable, engine.ClickPath("btn_ok"));
        root.Child("panel").Hide();
        // btn_ok is still disabled here as well, so this also fixes the order of the answers:
        // Hidden comes before NotInteractable.
        Assert.Equal(ClickResult.Hidden, engine.ClickPath("panel/btn_ok"));
        Assert.Equal(ClickResult.NotFound, engine.ClickPath("nowhere"));
        // Runs a frame so that a press wrongly queued by one of the refused clicks would show up
        // in the list.
        engine.Frame(1 / 60f);
        Assert.Empty(pressed);
    }

    [Fact]
    public void Shown_only_if_every_ancestor_is_shown()
    {
        var (_, root, _) = Build();
        var ok = root.Child("panel/btn_ok");
        root.Child("panel").Hide();
        // Shown is the node's own flag and does not change when its parent is hidden;
        // IsShownInTree also takes the ancestors into account.
        Assert.True(ok.Shown);
        Assert.False(ok.IsShownInTree);
        root.Child("panel").Show();
        Assert.True(ok.IsShownInTree);
    }
}
