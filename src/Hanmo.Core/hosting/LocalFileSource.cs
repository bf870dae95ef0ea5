using System.Text;
using Hanmo.Platform;

namespace Hanmo.Hosting;

/// <summary>
/// Reads shipped files from the local disk: a "file://" location or a plain path, nothing
/// else. On the desktop the read happens on a worker; in tests it completes at once.
/// </summary>
public sealed class LocalFileSource : IFileSource
{
    private readonly bool _onWorker;

    public LocalFileSource(bool onWorker) => _onWorker = onWorker;

    public FileRequest Request(string location)
    {
        var request = new FileRequest(location);
        var path = ToPath(location);
        if (path == null)
        {
            GameLog.Error($"file request refused, not a local file: {location}");
            request.Fail("not a local file");
            return request;
        }
        if (_onWorker) Task.Run(() => Read(request, path));
        else Read(request, path);
        return request;
    }

    /// <summary>The disk path of a location, or null when it is not a local file.</summary>
    public static string? ToPath(string location)
    {
        const string scheme = "file://";
        if (location.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)) return location[scheme.Length..];
        return location.Contains("://", StringComparison.Ordinal) || location.StartsWith("jar:", StringComparison.OrdinalIgnoreCase)
            ? null
            : location;
    }

    private static void Read(FileRequest request, string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (Decode(bytes) is { } text) request.Complete(text);
            else
            {
                GameLog.Error($"{path} is not UTF-8 text (another code page, or UTF-16); it is not read");
                request.Fail("not UTF-8 text");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"cannot read {path}: {e.Message}");
            request.Fail(e.Message);
        }
    }

    /// <summary>
    /// UTF-8, with or without a byte-order mark; null for anything else. Text in another code page
    /// would reach the player as "?" in every name, and UTF-16 that happens to be valid UTF-8 is
    /// told by its zero bytes, which no text file of the game holds.
    /// </summary>
    private static string? Decode(byte[] bytes)
    {
        var strict = new UTF8Encoding(false, true);
        var start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        if (Array.IndexOf(bytes, (byte)0, start) >= 0) return null;
        try
        {
            return strict.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
