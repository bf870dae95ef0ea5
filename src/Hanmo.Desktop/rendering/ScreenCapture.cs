using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>Saves what was just drawn as a PNG at any path (the native screenshot call ignores folders).</summary>
public static unsafe class ScreenCapture
{
    /// <summary>Reads the frame being drawn; call after drawing and before the frame is shown.</summary>
    public static void Save(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size;
            byte* data;
            fixed (byte* type = ".png\0"u8)
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0)
            {
                GameLog.Error($"screenshot {file}: the image could not be encoded");
                return;
            }
            var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (folder != null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(file, bytes);
            GameLog.Info($"screenshot saved: {file} ({image.Width}x{image.Height})");
        }
        catch (Exception e) when (Storage.FileWrites.Refused(e))
        {
            GameLog.Error($"screenshot {file} cannot be written: {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
