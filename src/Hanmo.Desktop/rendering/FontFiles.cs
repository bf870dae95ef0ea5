using System.Text;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The two shipped fonts, mapped, and the character list, read and proved readable on a worker
/// before the window opens.
/// </summary>
public sealed record FontFiles(FontFile Body, FontFile Title, int[] Required)
{
    /// <summary>The characters each atlas is made with.</summary>
    public int[] Codepoints { get; } = GlyphSet.All(Required);

    public const string BodyFile = "fonts/hanmo-sans.otf";
    public const string TitleFile = "fonts/hanmo-brush.ttf";
    public const string CharsetFile = "fonts/charset.txt";

    /// <summary>
    /// Reads the fonts; a missing, empty or unreadable font file gives null and names the file
    /// in <paramref name="error"/>.
    /// </summary>
    public static FontFiles? Read(string assetRoot, out string? error)
    {
        error = null;
        var body = ReadFont(assetRoot, BodyFile, ref error);
        var title = ReadFont(assetRoot, TitleFile, ref error);
        if (body == null || title == null)
        {
            body?.Dispose();
            title?.Dispose();
            return null;
        }
        return new FontFiles(body, title, GlyphSet.Required(Charset(assetRoot, body, title) + HostTexts.All));
    }

    /// <summary>
    /// The game's character list; when it is missing, unreadable, empty or not UTF-8, the
    /// characters both fonts carry, which is what the list is made of.
    /// </summary>
    private static string Charset(string assetRoot, FontFile body, FontFile title)
    {
        var path = Path.Combine(assetRoot, CharsetFile);
        string why;
        try
        {
            var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(File.ReadAllBytes(path));
            if (text.Trim().Length > 0) return text;
            why = "it is empty";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
        }
        catch (DecoderFallbackException)
        {
            why = "it is not UTF-8 text";
        }
        var both = FontTables.Characters(body.Bytes);
        both.IntersectWith(FontTables.Characters(title.Bytes));
        GameLog.Error($"character list {path} cannot be used ({why}); the {both.Count} characters both fonts carry are drawn instead");
        var list = new StringBuilder();
        foreach (var c in both)
            if (c is < 0xD800 or > 0xDFFF) list.Append(char.ConvertFromUtf32(c));
        return list.ToString();
    }

    private static FontFile? ReadFont(string assetRoot, string file, ref string? error)
    {
        var path = Path.Combine(assetRoot, file);
        try
        {
            var font = FontFile.Open(path);
            if (font == null) error ??= $"the font file {path} is empty";
            else if (FontTables.LookSound(font.Bytes) && HasGlyphs(font)) return font;
            else
            {
                font.Dispose();
                error ??= $"the font file {path} is not a font that can be read";
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            error ??= $"the font file {path} is missing";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error ??= $"the font file {path} cannot be read: {e.Message}";
        }
        return null;
    }

    /// <summary>
    /// Rasterises '?' from the bytes, in memory only (no window is needed), to prove they are a
    /// font the atlases can be made from.
    /// </summary>
    private static unsafe bool HasGlyphs(FontFile font)
    {
        var question = (int)'?';
        var glyphs = Raylib.LoadFontData(font.Start, font.Length, 24, &question, 1, FontType.Default);
        if (glyphs == null) return false;
        var drawn = glyphs[0].Image.Data != null;
        Raylib.UnloadFontData(glyphs, 1);
        return drawn;
    }
}
