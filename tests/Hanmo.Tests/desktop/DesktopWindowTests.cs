using System.Buffers.Binary;
using System.Diagnostics;
using Hanmo.Desktop.Storage;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop;

/// <summary>Starts the built game in a real window, makes a character through a play script and reads the board back.</summary>
public class DesktopWindowTests
{
    [Fact]
    public async Task A_new_player_reaches_the_board_in_the_built_game_a_script_dumps_and_photographs_it_full_screen_lays_it_out_wide_and_back_as_it_was()
    {
        using var fixture = new WindowFixture();
        var shot = fixture.File("shots/board.png");
        var dump = fixture.File("board.txt");
        var wideShot = fixture.File("shots/wide.png");
        var wideDump = fixture.File("wide.txt");
        var backDump = fixture.File("back.txt");
        File.WriteAllText(fixture.File("look.txt"), PlayScripts.NewPlayerToTheBoard + $"""

            dump {dump}
            screenshot {shot}
            key f11
            wait 1
            dump {wideDump}
            screenshot {wideShot}
            key f11
            wait 1
            key f11
            wait 1
            key f11
            wait 1
            dump {backDump}
            quit
            """);

        var info = BuiltProgram.Start(BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"),
            "--data-dir", fixture.Data, "--script", fixture.File("look.txt"), "--seed", "3");
        info.Environment["DISPLAY"] = fixture.Display;
        using var game = Process.Start(info)!;
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        try
        {
            await game.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            game.Kill();
            Assert.Fail("the game did not quit within 90 s: " + await stderr);
        }

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {await stderr}{await stdout}");
        var (width, height) = PngSize(shot);
        var (displayWidth, displayHeight) = XLib.ScreenSize(fixture.Display);
        Assert.InRange(width, 180, displayWidth);
        Assert.InRange(height, 320, displayHeight);
        Assert.InRange(height / (double)width, 1.6, 1.95);
        // A drawn board compresses far worse than an empty screen.
        Assert.True(new FileInfo(shot).Length > 20_000, $"the screenshot is only {new FileInfo(shot).Length} bytes");
        Assert.True(DumpLine.AnyShows(File.ReadAllLines(dump), "回合: 0 / 5"));
        // Tall, the buttons stand under the ring; full screen on the wider screen, right of it.
        var tall = Boxes(dump);
        Assert.True(tall["btn_move"].Y >= tall["board"].Y + tall["board"].H, "the dice button is not under the ring");
        var (screenWidth, screenHeight) = PngSize(wideShot);
        Assert.True(screenWidth > screenHeight, $"full screen is {screenWidth}x{screenHeight}");
        var wide = Boxes(wideDump);
        Assert.True(DumpLine.AnyShows(File.ReadAllLines(wideDump), "回合: 0 / 5"));
        Assert.True(wide["btn_move"].X >= wide["board"].X + wide["board"].W, "the dice button is not right of the ring");
        Assert.True(wide["board"].H > tall["board"].H, "the ring is not larger full screen");
        Assert.All(wide.Values, b => Assert.True(b.X >= 0 && b.Y >= 0 && b.X + b.W <= screenWidth && b.Y + b.H <= screenHeight,
            $"{b} leaves the screen"));
        // Full screen twice more and back in the window: every node where it was, every text as large.
        Assert.Equal(File.ReadAllLines(dump), File.ReadAllLines(backDump));
        // On this screen the first window may open smaller than 540 x 960; full screen is larger than 1280 x 720.
        var read = width >= 540 && height >= 960 ? File.ReadAllLines(dump).Concat(File.ReadAllLines(wideDump)) : File.ReadAllLines(wideDump);
        foreach (var line in read.Select(DumpLine.Parse))
            if (line.TextPixels is { } pixels) Assert.True(pixels >= 16, $"{line.Path} drawn at {pixels} px");
        Assert.True(File.Exists(Path.Combine(fixture.Data, SqliteSettings.FileName)));
        Assert.Contains("hanmo starting", File.ReadAllText(Path.Combine(fixture.Data, "hanmo.log")));
    }

    /// <summary>The window box of each node of a dump, by its path.</summary>
    private static Dictionary<string, (int X, int Y, int W, int H)> Boxes(string dump) =>
        File.ReadAllLines(dump).Select(DumpLine.Parse).ToDictionary(l => l.Path, l => l.Box);

    /// <summary>
    /// Reads the size from the file's first 24 bytes: the 8-byte signature, then the length and
    /// type of the header chunk at 4 bytes each, then width at 16 and height at 20, both
    /// big-endian. A file shorter than that throws at the slice.
    /// </summary>
    private static (int Width, int Height) PngSize(string file)
    {
        Assert.True(File.Exists(file), "no screenshot at " + file);
        var head = File.ReadAllBytes(file).AsSpan(0, 24);
        Assert.True(head[..8].SequenceEqual((byte[])[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]), "not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..20]), BinaryPrimitives.ReadInt32BigEndian(head[20..24]));
    }
}
