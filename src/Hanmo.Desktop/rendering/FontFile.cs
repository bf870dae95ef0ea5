using System.IO.MemoryMappedFiles;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// A font file mapped read-only into memory rather than read into it: the rasteriser touches
/// only the tables and outlines of the characters it draws (about a third of the body face and
/// a few pages of the brush face for the game's texts), and the rest never leaves the disk. The
/// game keeps its two faces mapped for the whole session, as the atlases may grow at any time.
/// </summary>
public sealed unsafe class FontFile : IDisposable
{
    private readonly MemoryMappedFile _map;
    private readonly MemoryMappedViewAccessor _view;

    private FontFile(MemoryMappedFile map, MemoryMappedViewAccessor view, int length)
    {
        _map = map;
        _view = view;
        Length = length;
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        Start = start + view.PointerOffset;
    }

    /// <summary>Maps the file; null for an empty one. Errors of the file system are thrown as they come.</summary>
    public static FontFile? Open(string path)
    {
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        MemoryMappedFile? map = null;
        try
        {
            var length = stream.Length;
            if (length > int.MaxValue) throw new IOException("the file is too large for a font");
            if (length == 0)
            {
                stream.Dispose();
                return null;
            }
            // The map owns the file from here.
            map = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
            return new FontFile(map, map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read), (int)length);
        }
        catch
        {
            if (map != null) map.Dispose();
            else stream.Dispose();
            throw;
        }
    }

    public byte* Start { get; }

    public int Length { get; }

    public ReadOnlySpan<byte> Bytes => new(Start, Length);

    public void Dispose()
    {
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _map.Dispose();
    }
}
