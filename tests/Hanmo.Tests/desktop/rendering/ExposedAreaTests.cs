using System.Diagnostics;

namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>
/// What the screen shows after a part of the still window was lost and given back: moved past
/// the screen's edge and back, or covered by another window that goes away. The window system
/// keeps no pixels of a hidden part and says the part is exposed; the game drew nothing new on
/// a still screen, so the part stayed as the window system left it (black here) until something
/// changed there. The screen is read back from the X server over the part that was hidden.
/// </summary>
public class ExposedAreaTests
{
    [Theory]
    [InlineData("copy", "moved")]
    [InlineData("copy", "covered")]
    [InlineData("swap", "moved")]
    [InlineData("swap", "covered")]
    public async Task A_part_of_the_window_hidden_and_given_back_shows_again_what_it_showed(string present, string hiding)
    {
        using var fixture = new WindowFixture();
        using var game = await StillStartScreen.Start(fixture, present);
        try
        {
            Xdo.Run(fixture.Display, "mousemove", "0", "0");
            var window = Xdo.Search(fixture.Display, "--pid", game.Id.ToString())[0];
            var (x, y, w, h) = Xdo.Geometry(fixture.Display, window);
            // The left half of the window, where the settings button and the start button's left end are.
            var points = Enumerable.Range(0, 8).SelectMany(i => Enumerable.Range(0, 16).Select(j => (x + 4 + i * (w / 2 - 8) / 7, y + 4 + j * (h - 8) / 15)))
                .ToArray();
            await Task.Delay(500);
            var before = XScreenPixels.At(fixture.Display, points);
            Assert.True(before.Distinct().Count() > 4, "the start screen was not drawn");

            using (var other = new XOtherClient(fixture.Display))
            {
                if (hiding == "moved")
                {
                    Xdo.Run(fixture.Display, "windowmove", window, (-w / 2).ToString(), y.ToString());
                    await Task.Delay(400);
                    Xdo.Run(fixture.Display, "windowmove", window, x.ToString(), y.ToString());
                }
                else
                {
                    var cover = other.Cover(x, y, (uint)(w / 2), (uint)h);
                    await Task.Delay(400);
                    other.DestroyWindow(cover);
                }
            }
            await Task.Delay(800);
            Assert.Equal((x, y, w, h), Xdo.Geometry(fixture.Display, window));
            var after = XScreenPixels.At(fixture.Display, points);
            var lost = points.Where((_, i) => after[i] != before[i]).ToArray();
            Assert.True(lost.Length == 0, $"{lost.Length} of {points.Length} points differ after the part was given back, as {string.Join(" ", lost.Take(8))}");
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            await game.WaitForExitAsync();
        }
    }
}
