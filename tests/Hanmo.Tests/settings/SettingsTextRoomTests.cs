/*
 * Measures the settings panel's texts and rows under different arrangements and text sizes. The
 * first test asks TextFit.Fitted how large each note would be drawn in its box, using the fixed
 * character widths of Advance, so the result depends on no font. The second compares world boxes,
 * so that shown nodes stay within the panel's frame and no two separate texts overlap.
 */
using System.Numerics;
using System.Text;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Settings;

/// <summary>
/// The settings' own notes (the volume, the window's size, the version) have room to grow with
/// the text size the player picks, and every row stays inside the panel at every size.
/// </summary>
public class SettingsTextRoomTests : SettingsTest
{
    // Wide characters one em across, the Latin letters and digits a little over half of one.
    private static float Advance(Rune r) => r.Value < 128 ? 0.6f : 1f;

    [Theory]
    [InlineData(Arrangement.Portrait)]
    [InlineData(Arrangement.Landscape)]
    public void The_notes_are_drawn_larger_at_a_larger_text_size(Arrangement arrangement)
    {
        var host = Start("Menu");
        host.RunFrames(2);
        host.Click("btn_settings");
        // The shape is applied at text size 100 because the loop below passes the larger scales to
        // the fit itself.
        EveryShape.Apply(host, arrangement, 100);

        foreach (var path in new[] { "row_volume/txt_note", "row_window/txt_note", "txt_version" })
        {
            var node = host.Node("ui_settings/panel/" + path);
            var label = node.Label!;
            // An empty text would fit at any size and prove nothing about the room.
            Assert.NotEqual("", label.Text);
            // The larger sizes are judged against the font size as raised for this arrangement,
            // not against the bare one.
            var designed = TextFloor.Raise(label.FontSize, arrangement);
            foreach (var scale in new[] { 1.25f, 1.5f })
            {
                var size = TextFit.Fitted(label.Text, node.Size, label.Wrap, designed, scale, Advance);
                // Five per cent may be lost to fitting: a note of 20 at a scale of 1.5 must reach
                // 28.5 of the 30 asked.
                Assert.True(size >= designed * scale * 0.95f, $"{path} '{label.Text}' at {scale:P0}: {size:0.#} of {designed * scale:0.#}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(EveryShape.Cases), MemberType = typeof(EveryShape))]
    public void Every_row_and_its_buttons_and_texts_lie_inside_the_panel_s_frame_and_no_text_over_another(Arrangement arrangement, int textSize)
    {
        var host = Start("Game");
        host.RunFrames(2);
        host.Click("btn_settings");
        EveryShape.Apply(host, arrangement, textSize);
        var panel = host.Node("ui_settings/panel");
        // Half a border is taken off each side. A panel 500 wide centred at 270 with a border of
        // 20 leaves 30 to 510.
        var min = panel.WorldCentre - panel.WorldSize / 2 + new Vector2(Hanmo.Scenes.Theme.PanelBorder / 2);
        var max = panel.WorldCentre + panel.WorldSize / 2 - new Vector2(Hanmo.Scenes.Theme.PanelBorder / 2);

        // The panel comes first among its own descendants and is skipped, since it is larger than
        // the narrowed frame. Nodes that are hidden or have no width are ignored.
        foreach (var node in panel.SelfAndDescendants().Skip(1).Where(n => n.IsShownInTree && n.Size.X > 0))
        {
            var lo = node.WorldCentre - node.WorldSize / 2;
            var hi = node.WorldCentre + node.WorldSize / 2;
            Assert.True(lo.X >= min.X && lo.Y >= min.Y && hi.X <= max.X && hi.Y <= max.Y, $"{node.Path} leaves the frame: {lo} {hi}");
        }
        var texts = panel.SelfAndDescendants().Where(n => n.IsShownInTree && n.Label is { Text.Length: > 0 }).ToList();
        // A text lying inside another's node overlaps it by design, so nested pairs are left out;
        // all other pairs must be apart.
        foreach (var a in texts)
        foreach (var b in texts.Where(b => b != a && !b.IsWithin(a) && !a.IsWithin(b)))
            Assert.False(NodeBoxes.Overlap(a, b), $"{a.Path} '{a.Label!.Text}' overlaps {b.Path} '{b.Label!.Text}'");
    }
}
