namespace Hanmo.Tests.Desktop.Audio;

/// <summary>The music as the sound card plays it, in the real window.</summary>
public class MusicDeviceTests
{
    [Fact]
    public async Task The_title_theme_reaches_the_card_falls_silent_while_the_window_is_minimised_and_comes_back()
    {
        using var fixture = new WindowFixture();
        using var card = new PacedSoundCard(fixture.Path);
        var info = BuiltProgram.Start(BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"), "--data-dir", fixture.Data);
        info.Environment["DISPLAY"] = fixture.Display;
        info.Environment["ALSA_CONFIG_PATH"] = card.ConfigFile;
        using var game = System.Diagnostics.Process.Start(info)!;
        try
        {
            var window = await GameRun.WindowOf(game, fixture.Display);
            // The theme fades in over its first second; after that it is heard at the music's level.
            await card.Listen(12);
            var playing = card.Played;
            await card.Listen(8);
            Assert.InRange(card.Loudest(playing, 8), 0.02, 0.2);

            XMinimise.Minimise(fixture.Display, window);
            // what the card already holds plays out first
            await card.Listen(4);
            var minimised = card.Played;
            await card.Listen(6);
            Assert.Equal(0, card.Loudest(minimised, 6));

            XMinimise.Restore(fixture.Display, window);
            await card.Listen(4);
            var back = card.Played;
            await card.Listen(4);
            Assert.InRange(card.Loudest(back, 4), 0.02, 0.2);
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            await game.WaitForExitAsync();
        }
    }
}
