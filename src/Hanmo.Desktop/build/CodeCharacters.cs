using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Writes every character of the text literals in the game's compiled code, read from the
/// string heap of each assembly, to one list the game reads when it makes its glyph atlases
/// ahead. The list comes with every build, the one compiled to a single native program too,
/// which has no assembly files to read.
/// </summary>
/// <remarks>
/// The build runs this inside its own process, which offers only the .NET Standard 2.0 surface,
/// so the file is read as plain bytes.
/// </remarks>
public class WriteCodeCharacters : Task
{
    [Required] public ITaskItem[] Assemblies { get; set; } = Array.Empty<ITaskItem>();

    [Required] public string List { get; set; } = "";

    public override bool Execute()
    {
        var found = new SortedSet<int>();
        foreach (var assembly in Assemblies)
        {
            try
            {
                AddLiterals(StringHeap(File.ReadAllBytes(assembly.ItemSpec)), found);
            }
            catch (Exception e) when (e is IOException || e is BadImageFormatException)
            {
                Log.LogError($"the characters of {assembly.ItemSpec} could not be read: {e.Message}");
                return false;
            }
        }
        var text = new StringBuilder();
        foreach (var c in found) text.Append(char.ConvertFromUtf32(c));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(List)));
        File.WriteAllText(List, text.ToString(), new UTF8Encoding(false));
        return true;
    }

    /// <summary>
    /// The string heap of an image: the header's table of places leads to the runtime header,
    /// that to the metadata, and the metadata's list of streams to the one named "#US".
    /// </summary>
    private static ArraySegment<byte> StringHeap(byte[] image)
    {
        var pe = Int(image, 0x3C);
        if (Int(image, pe) != 0x4550) throw Bad("no PE signature");
        var sections = Short(image, pe + 6);
        var optional = pe + 24;
        var table = optional + Short(image, pe + 20);
        // The runtime header is the 15th entry of the table of places, which sits further in a 64-bit image.
        var places = optional + (Short(image, optional) == 0x20B ? 112 : 96);
        var runtime = Offset(image, Int(image, places + 14 * 8), table, sections);
        var metadata = Offset(image, Int(image, runtime + 8), table, sections);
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
            if (Encoding.ASCII.GetString(image, name, end - name) == "#US") return Slice(image, metadata + at, size);
            // The name is padded with zeros to a multiple of four bytes.
            stream = name + ((end - name) / 4 + 1) * 4;
        }
        return new ArraySegment<byte>(image, 0, 0);
    }

    /// <summary>Where a place in the loaded image lies in the file, found from the section that holds it.</summary>
    private static int Offset(byte[] image, int place, int table, int sections)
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
    private static void AddLiterals(ArraySegment<byte> heap, SortedSet<int> into)
    {
        var bytes = heap.Array!;
        var at = heap.Offset + 1;
        var end = heap.Offset + heap.Count;
        while (at < end)
        {
            var first = bytes[at];
            int length;
            if ((first & 0x80) == 0) (length, at) = (first, at + 1);
            else if ((first & 0xC0) == 0x80) (length, at) = (((first & 0x3F) << 8) | Byte(bytes, at + 1), at + 2);
            else if ((first & 0xE0) == 0xC0) (length, at) = ((first & 0x1F) << 24 | Byte(bytes, at + 1) << 16 | Byte(bytes, at + 2) << 8 | Byte(bytes, at + 3), at + 4);
            else break;
            // The heap may end in zeros, the padding of its size.
            if (length == 0) continue;
            if (at + length > end) throw Bad("a literal past the end of its heap");
            var literal = Encoding.Unicode.GetString(bytes, at, (length - 1) & ~1);
            for (var i = 0; i < literal.Length; i++)
            {
                if (char.IsHighSurrogate(literal[i]) && i + 1 < literal.Length && char.IsLowSurrogate(literal[i + 1]))
                    into.Add(char.ConvertToUtf32(literal[i], literal[++i]));
                else if (!char.IsSurrogate(literal[i])) into.Add(literal[i]);
            }
            at += length;
        }
    }

    private static int Int(byte[] image, int at)
    {
        Slice(image, at, 4);
        return image[at] | image[at + 1] << 8 | image[at + 2] << 16 | image[at + 3] << 24;
    }

    private static int Short(byte[] image, int at)
    {
        Slice(image, at, 2);
        return image[at] | image[at + 1] << 8;
    }

    private static int Byte(byte[] image, int at) => image[Slice(image, at, 1).Offset];

    private static ArraySegment<byte> Slice(byte[] image, int at, int length) =>
        at >= 0 && length >= 0 && at <= image.Length - length ? new ArraySegment<byte>(image, at, length) : throw Bad("a place past the end of the file");

    private static BadImageFormatException Bad(string why) => new BadImageFormatException($"not an assembly that can be read: {why}");
}
