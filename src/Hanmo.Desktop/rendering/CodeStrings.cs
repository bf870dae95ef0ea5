using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using System.Text;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The characters of the text literals written in a .NET assembly's code, read straight from
/// the file's string heap: the file is mapped for the read and nothing is kept, where a general
/// metadata reader would load two libraries for the rest of the session and make a string of
/// every literal.
/// </summary>
public static class CodeStrings
{
    /// <summary>
    /// Hands every character of every literal in the assembly at <paramref name="path"/> to
    /// <paramref name="each"/>; a file that is not an assembly throws <see cref="BadImageFormatException"/>.
    /// </summary>
    public static unsafe void Characters(string path, Action<Rune> each)
    {
        using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using var view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        try
        {
            var length = Math.Min(new FileInfo(path).Length, (long)view.Capacity);
            var image = new ReadOnlySpan<byte>(start + view.PointerOffset, (int)Math.Min(length, int.MaxValue));
            ReadHeap(StringHeap(image), each);
        }
        finally
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
        }
    }

    /// <summary>
    /// The string heap of an image: the header's table of places leads to the runtime header,
    /// that to the metadata, and the metadata's list of streams to the one named "#US".
    /// </summary>
    private static ReadOnlySpan<byte> StringHeap(ReadOnlySpan<byte> image)
    {
        var pe = Int(image, 0x3C);
        if (Int(image, pe) != 0x4550) throw Bad("no PE signature");
        var sections = Short(image, pe + 6);
        var optional = pe + 24;
        var optionalSize = Short(image, pe + 20);
        // The runtime header is the 15th entry of the table of places, which sits further in a 64-bit image.
        var places = optional + (Short(image, optional) == 0x20B ? 112 : 96);
        var runtime = Offset(image, Int(image, places + 14 * 8), optional + optionalSize, sections);
        var metadata = Offset(image, Int(image, runtime + 8), optional + optionalSize, sections);
        if (Int(image, metadata) != 0x424A5342) throw Bad("no metadata signature");
        var stream = metadata + 16 + Int(image, metadata + 12) + 2;
        var streams = Short(image, stream);
        stream += 2;
        for (var i = 0; i < streams; i++)
        {
            var at = Int(image, stream);
            var size = Int(image, stream + 4);
            var name = stream + 8;
            var end = name;
            while (Byte(image, end) != 0) end++;
            if (image[name..end].SequenceEqual("#US"u8)) return Slice(image, metadata + at, size);
            // The name is padded with zeros to a multiple of four bytes.
            stream = name + ((end - name) / 4 + 1) * 4;
        }
        return [];
    }

    /// <summary>Where a place in the loaded image lies in the file, found from the section that holds it.</summary>
    private static int Offset(ReadOnlySpan<byte> image, int place, int table, int sections)
    {
        for (var i = 0; i < sections; i++)
        {
            var section = table + i * 40;
            var start = Int(image, section + 12);
            var size = Math.Max(Int(image, section + 8), Int(image, section + 16));
            if (place >= start && place - start < size) return Int(image, section + 20) + place - start;
        }
        throw Bad("a place outside every section");
    }

    /// <summary>
    /// The heap is a zero byte and then, for each literal, its length in bytes (packed in one,
    /// two or four bytes), its UTF-16 code units and one closing byte.
    /// </summary>
    private static void ReadHeap(ReadOnlySpan<byte> heap, Action<Rune> each)
    {
        var at = 1;
        while (at < heap.Length)
        {
            var first = heap[at];
            int length;
            if ((first & 0x80) == 0) (length, at) = (first, at + 1);
            else if ((first & 0xC0) == 0x80) (length, at) = (((first & 0x3F) << 8) | Byte(heap, at + 1), at + 2);
            else if ((first & 0xE0) == 0xC0) (length, at) = ((int)(BinaryPrimitives.ReadUInt32BigEndian(Slice(heap, at, 4)) & 0x1FFFFFFF), at + 4);
            else break;
            // The heap may end in zeros, the padding of its size.
            if (length == 0) continue;
            var units = Slice(heap, at, length - 1);
            for (var i = 0; i + 1 < units.Length;)
            {
                var unit = (char)BinaryPrimitives.ReadUInt16LittleEndian(units[i..]);
                i += 2;
                if (char.IsHighSurrogate(unit) && i + 1 < units.Length
                    && (char)BinaryPrimitives.ReadUInt16LittleEndian(units[i..]) is var low && char.IsLowSurrogate(low))
                {
                    i += 2;
                    each(new Rune(unit, low));
                }
                else if (!char.IsSurrogate(unit)) each(new Rune(unit));
            }
            at += length;
        }
    }

    private static int Int(ReadOnlySpan<byte> image, int at) => BinaryPrimitives.ReadInt32LittleEndian(Slice(image, at, 4));

    private static int Short(ReadOnlySpan<byte> image, int at) => BinaryPrimitives.ReadUInt16LittleEndian(Slice(image, at, 2));

    private static byte Byte(ReadOnlySpan<byte> image, int at) => Slice(image, at, 1)[0];

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> image, int at, int length) =>
        at >= 0 && length >= 0 && at <= image.Length - length ? image.Slice(at, length) : throw Bad("a place past the end of the file");

    private static BadImageFormatException Bad(string why) => new($"not an assembly that can be read: {why}");
}
