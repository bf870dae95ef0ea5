/*
 * Runs FontFiles.Read on a temporary asset folder that holds copies of both fonts. The constructor
 * copies the fonts but no character list, so each case decides what stands in the list's place.
 * The set that Read returns is then measured against the shipped list, and the log must tell of
 * the fallback.
 */
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;
using Hanmo.Tests.Assets;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>
/// The atlases are made from the game's character list; without a usable list they are made
/// from the characters both fonts carry, so Chinese text never turns to "?".
/// </summary>
public class CharsetFallbackTests : IDisposable
{
    private readonly TempFolder _assets = new();
    private readonly MemoryLogSink _log = new();

    public CharsetFallbackTests()
    {
        GameLog.Sink = _log;
        Directory.CreateDirectory(_assets.File("fonts"));
        foreach (var font in new[] { FontFiles.BodyFile, FontFiles.TitleFile })
            File.Copy(Path.Combine(RepoPaths.AssetDir, font), _assets.File(font));
    }

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// A null list writes no file at all. The last case cannot be read as UTF-8, since 0xBA is a
    /// continuation byte and cannot begin a character.
    /// </summary>
    public static TheoryData<string, byte[]?> Lists => new()
    {
        { "missing", null },
        { "empty", "\n"u8.ToArray() },
        { "not UTF-8", [0xBA, 0xBA, 0xC4, 0xA9, 0xFF, 0xFE] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_missing_or_damaged_list_gives_every_character_the_game_shows(string kind, byte[]? list)
    {
        if (list != null) File.WriteAllBytes(_assets.File(FontFiles.CharsetFile), list);

        var fonts = FontFiles.Read(_assets.Path, out var error);

        Assert.True(fonts != null, error);
        var shipped = GlyphSet.Required(File.ReadAllText(Path.Combine(RepoPaths.AssetDir, FontFiles.CharsetFile)));
        // Nothing shipped may be missing; extra characters are allowed here and bounded by the
        // last assertion.
        Assert.Empty(shipped.Except(fonts.Required));
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("characters both fonts carry are drawn instead"));
        Assert.True(fonts.Required.Length < shipped.Length + 200, kind + ": far more characters than the fonts were made for");
    }
}
