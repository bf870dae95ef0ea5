using System.Buffers.Binary;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Hanmo.Tests.Release;

/// <summary>
/// Reads a Windows program's own resources from its file, as Windows does, without running it:
/// the first resource of a type, and the strings of the version resource.
/// </summary>
internal static class WindowsResources
{
    public const int VersionType = 16;
    public const int ManifestType = 24;

    /// <summary>The bytes of the first resource of <paramref name="type"/> (any name, any language), or null.</summary>
    public static byte[]? First(byte[] image, int type)
    {
        using var pe = new PEReader(new MemoryStream(image));
        var table = pe.PEHeaders.PEHeader!.ResourceTableDirectory;
        if (table.Size == 0) return null;
        var root = FileOffset(pe, table.RelativeVirtualAddress);
        // Three levels: the type, then the name, then the language; each entry's high bit marks a level below.
        var at = Entry(image, root, root, type);
        for (var level = 0; level < 2 && at is { } sub; level++) at = Entry(image, root, sub, null);
        if (at is not { } data) return null;
        var rva = BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(data));
        var size = BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(data + 4));
        var start = FileOffset(pe, rva);
        return image[start..(start + size)];
    }

    /// <summary>The name and value of every string of a version resource (ProductName, OriginalFilename ...).</summary>
    public static Dictionary<string, string> VersionStrings(byte[] version)
    {
        var strings = new Dictionary<string, string>(StringComparer.Ordinal);
        Walk(version, 0, version.Length, strings);
        return strings;
    }

    /// <summary>
    /// One level of the version resource's blocks: a length, a value length, a type (1 for text),
    /// a key, then the value and the blocks inside it, each on a four-byte boundary.
    /// </summary>
    private static void Walk(byte[] b, int at, int end, Dictionary<string, string> strings)
    {
        while (at + 6 <= end)
        {
            var length = U16(b, at);
            if (length == 0) break;
            var valueLength = U16(b, at + 2);
            var text = U16(b, at + 4) == 1;
            var keyEnd = at + 6;
            while (U16(b, keyEnd) != 0) keyEnd += 2;
            var key = Encoding.Unicode.GetString(b, at + 6, keyEnd - at - 6);
            var value = Align(keyEnd + 2);
            var blockEnd = Math.Min(at + length, end);
            if (text && valueLength > 0)
                strings[key] = Encoding.Unicode.GetString(b, value, Math.Min(valueLength * 2, blockEnd - value)).TrimEnd('\0');
            else
                Walk(b, Align(value + (text ? valueLength * 2 : valueLength)), blockEnd, strings);
            at = Align(at + length);
        }
    }

    private static int? Entry(byte[] image, int root, int directory, int? id)
    {
        var named = U16(image, directory + 12);
        var count = named + U16(image, directory + 14);
        for (var i = 0; i < count; i++)
        {
            var entry = directory + 16 + 8 * i;
            var name = BinaryPrimitives.ReadUInt32LittleEndian(image.AsSpan(entry));
            if (id is { } wanted && name != wanted) continue;
            var offset = BinaryPrimitives.ReadUInt32LittleEndian(image.AsSpan(entry + 4));
            return root + (int)(offset & 0x7FFF_FFFF);
        }
        return null;
    }

    private static int FileOffset(PEReader pe, int rva)
    {
        var section = pe.PEHeaders.SectionHeaders.Single(s => rva >= s.VirtualAddress && rva < s.VirtualAddress + s.VirtualSize);
        return rva - section.VirtualAddress + section.PointerToRawData;
    }

    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));

    private static int Align(int at) => (at + 3) & ~3;
}
