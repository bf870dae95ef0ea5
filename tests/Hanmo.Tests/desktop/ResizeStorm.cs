using System.Diagnostics;
using Hanmo.Desktop.Storage;

namespace Hanmo.Tests.Desktop;

/// <summary>
/// A player dragging the window's edge to and fro on the board while the die rolls and then a
/// panel is open: the window is resized every 50 ms, by turns 960 x 540 and 540 x 960, ending
/// tall. HANMO_STORM_RESIZES sets how many resizes (a player's storm is 200, in 10 s); the
/// default is short, as the window drew a part from a buffer of another size within a second
/// or two of such a storm. Afterwards the game must still run and the screen must show, pixel
/// for pixel, the frame the game says it drew last.
/// </summary>
internal static class ResizeStorm
{
    public const int Wide = 960;
    public const int Tall = 540;

    public static int Resizes =>
        int.TryParse(Environment.GetEnvironmentVariable("HANMO_STORM_RESIZES"), out var n) && n > 0 ? n : 100;

    /// <summary>A save with a finished character, whose start button goes straight to the board.</summary>
    public static void FinishedCharacter(string data)
    {
        Directory.CreateDirectory(data);
        using var save = SqliteSettings.Open(data);
        save.Set("select_step", 1);
    }

    /// <summary>
    /// The play script: the board at rest, a roll, and the skill book (or the event the roll met)
    /// open, all under the storm; once it and the advice strip are over, a screenshot of the last frame.
    /// </summary>
    public static string Script(string board, string shot) => $"""
        wait 0.8
        click btn_start
        wait 0.8
        dump {board}
        wait 2
        key enter
        wait 1.5
        click btn_skill
        wait {Resizes / 20 + 4}
        screenshot {shot}
        wait 300
        """;

    /// <summary>
    /// Plays the storm on a game started with <see cref="Script"/> and checks it through to the
    /// end; the game is stopped afterwards.
    /// </summary>
    public static async Task Weather(string display, Process game, string board, string shot)
    {
        var err = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            await Until(() => File.Exists(board), game, err, "the board was not reached");
            // The pointer away from the window, so that no note or glow comes and goes.
            Xdo.Run(display, "mousemove", "0", "0");
            var window = Xdo.Search(display, "--pid", game.Id.ToString())[0];
            var steps = new List<string>();
            for (var i = 0; i < Resizes; i++)
            {
                var tall = (Resizes - i) % 2 == 1;
                steps.AddRange(["windowsize", window, (tall ? Tall : Wide).ToString(), (tall ? Wide : Tall).ToString(), "sleep", "0.05"]);
            }
            var stopped = Record.Exception(() => Xdo.Run(display, [.. steps]));
            if (game.HasExited) Assert.Fail($"the game ended in the storm ({game.ExitCode}): {await err}");
            Assert.Null(stopped);

            await Until(() => File.Exists(shot), game, err, "no screenshot after the storm");
            await Task.Delay(500);
            var (x, y, w, h) = Xdo.Geometry(display, window);
            Assert.Equal((Tall, Wide), (w, h));
            var points = Enumerable.Range(0, 12).SelectMany(i => Enumerable.Range(0, 20).Select(j => (X: 10 + i * 45, Y: 10 + j * 47))).ToArray();
            var seen = XScreenPixels.At(display, points.Select(p => (x + p.X, y + p.Y)).ToArray());
            var drawn = ShotPixels(shot, points);
            var wrong = points.Where((_, i) => seen[i] != drawn[i]).ToArray();
            Assert.True(wrong.Length == 0, $"the screen differs from the last frame at {wrong.Length} of {points.Length} points, as {string.Join(" ", wrong.Take(8))}");
            if (game.HasExited) Assert.Fail($"the game ended after the storm ({game.ExitCode}): {await err}");
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            await game.WaitForExitAsync();
        }
        Assert.DoesNotContain("X Error", await err);
    }

    /// <summary>The screenshot's colour at each point, as 0xRRGGBB.</summary>
    private static uint[] ShotPixels(string shot, (int X, int Y)[] points)
    {
        var image = Raylib_cs.Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((Tall, Wide), (image.Width, image.Height));
            return points.Select(p =>
            {
                var c = Raylib_cs.Raylib.GetImageColor(image, p.X, p.Y);
                return (uint)(c.R << 16 | c.G << 8 | c.B);
            }).ToArray();
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    private static async Task Until(Func<bool> done, Process game, Task<string> err, string failure)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!done())
        {
            if (game.HasExited) Assert.Fail($"{failure}: the game ended ({game.ExitCode}): {await err}");
            Assert.True(DateTime.UtcNow < deadline, failure);
            await Task.Delay(50);
        }
    }
}
