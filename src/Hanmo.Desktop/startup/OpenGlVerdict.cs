using System.Runtime.InteropServices;
using System.Text;

namespace Hanmo.Desktop.Startup;

/// <summary>
/// The word of the last OpenGL check after which the window opened, kept in the data folder, so
/// that the next start on the same display, with the same libraries and the same GL settings in
/// its environment, skips the check: the check readies the driver on a connection of its own,
/// which the window library then does again on its connection (6 to 16 ms of the start on the
/// software renderer). The note is taken away before the window opens and written again only
/// once it has, so a start that the window library ends inside its opening (a driver changed
/// without any of the things the note names changing) leaves none, and the next start checks
/// again and says what is missing.
/// </summary>
internal static partial class OpenGlVerdict
{
    public const string FileName = "opengl.checked";

    // The environment's say over which GL library and driver are used, and how.
    private static readonly string[] SettingPrefixes = ["LIBGL_", "MESA_", "GALLIUM_", "LP_", "__GLX_", "__GL_", "__EGL_", "DRI_"];

    // A driver installed, removed or updated changes the library cache or the driver folder.
    private static readonly string[] Libraries = ["/etc/ld.so.cache", "/usr/lib/x86_64-linux-gnu/dri", "/usr/lib/aarch64-linux-gnu/dri", "/usr/lib64/dri", "/usr/lib/dri"];

    /// <summary>What the check's answer stands on: the display and its server, the libraries' cache and drivers, the GL settings.</summary>
    public static string Circumstances(nint connection, string display)
    {
        var text = new StringBuilder();
        text.Append("display ").Append(display).Append('\n');
        text.Append("server ").Append(Marshal.PtrToStringUTF8(XServerVendor(connection))).Append(' ').Append(XVendorRelease(connection)).Append('\n');
        foreach (var path in Libraries)
            if (ChangedAt(path) is { } at) text.Append("library ").Append(path).Append(' ').Append(at).Append('\n');
        var settings = new List<string>();
        foreach (System.Collections.DictionaryEntry setting in Environment.GetEnvironmentVariables())
        {
            var name = (string)setting.Key;
            foreach (var prefix in SettingPrefixes)
                if (name.StartsWith(prefix, StringComparison.Ordinal))
                {
                    settings.Add($"setting {name}={setting.Value}\n");
                    break;
                }
        }
        settings.Sort(StringComparer.Ordinal);
        foreach (var setting in settings) text.Append(setting);
        return text.ToString();
    }

    /// <summary>
    /// Whether the note in the folder was written in these circumstances; it is taken away
    /// either way. Read with the C library's own calls: the runtime's file classes, first used
    /// here, would cost the window's opening about 2 ms more.
    /// </summary>
    public static unsafe bool Holds(string dataDir, string circumstances)
    {
        var file = Path.Combine(dataDir, FileName);
        var expected = Encoding.UTF8.GetBytes(circumstances);
        var kept = new byte[expected.Length + 1];
        var fd = Open(file, 0);
        if (fd < 0) return false;
        var length = 0;
        fixed (byte* buffer = kept)
            while (length < kept.Length && Read(fd, buffer + length, kept.Length - length) is var n and > 0) length += (int)n;
        Close(fd);
        Unlink(file);
        return expected.AsSpan().SequenceEqual(kept.AsSpan(0, length));
    }

    /// <summary>When a file or folder last changed, in nanoseconds of the Unix clock; null when it is not there.</summary>
    private static unsafe long? ChangedAt(string path)
    {
        // The kernel's extended status has the same shape on every processor.
        const int CurrentFolder = -100, ModifiedTime = 0x40, ModifiedSeconds = 0x70, ModifiedNanoseconds = 0x78;
        var status = stackalloc byte[256];
        if (Statx(CurrentFolder, path, 0, ModifiedTime, status) != 0) return null;
        return *(long*)(status + ModifiedSeconds) * 1_000_000_000 + *(uint*)(status + ModifiedNanoseconds);
    }

    /// <summary>Writes the note, once the window has opened; a folder that refuses it only costs the next start the check.</summary>
    public static void Keep(string dataDir, string circumstances)
    {
        try
        {
            File.WriteAllText(Path.Combine(dataDir, FileName), circumstances);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing is lost: the next start checks again.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "read")]
    private static unsafe partial nint Read(int fd, byte* buffer, nint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "unlink", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Unlink(string path);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* status);

    [LibraryImport("libX11.so.6")]
    private static partial nint XServerVendor(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XVendorRelease(nint display);
}
