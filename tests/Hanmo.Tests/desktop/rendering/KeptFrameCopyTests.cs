using System.Diagnostics;

namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>
/// A frame kept in a texture and put on the window whole shows what the same frame drawn in the
/// window's own back buffer shows: the right way up, in its own colours, to the last row. The
/// start screen is read back from the X server over the whole window, once kept each way.
/// </summary>
public class KeptFrameCopyTests
{
    [Fact]
    public async Task The_start_screen_kept_in_a_texture_reaches_the_window_as_the_back_buffer_shows_it()
    {
        var inBackBuffer = await StartScreen("copy");
        var inTexture = await StartScreen("swap");

        Assert.True(inBackBuffer.Distinct().Count() > 8, "the start screen was not drawn");
        var differing = Enumerable.Range(0, inTexture.Length).Count(i => inTexture[i] != inBackBuffer[i]);
        Assert.True(differing == 0, $"{differing} of {inTexture.Length} points differ");
    }

    /// <summary>The start screen's pixels on a grid over the whole window, as the X server holds them.</summary>
    private static async Task<uint[]> StartScreen(string present)
    {
        using var fixture = new WindowFixture();
        using var game = await StillStartScreen.Start(fixture, present);
        try
        {
            Xdo.Run(fixture.Display, "mousemove", "0", "0");
            await Task.Delay(500);
            var window = Xdo.Search(fixture.Display, "--pid", game.Id.ToString())[0];
            var (x, y, w, h) = Xdo.Geometry(fixture.Display, window);
            var points = Enumerable.Range(0, 16).SelectMany(i => Enumerable.Range(0, 24).Select(j => (x + 2 + i * (w - 4) / 15, y + 2 + j * (h - 4) / 23)))
                .ToArray();
            return XScreenPixels.At(fixture.Display, points);
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            await game.WaitForExitAsync();
        }
    }
}
