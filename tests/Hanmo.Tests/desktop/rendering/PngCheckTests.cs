/*
 * Runs the PNG check over the shipped sprites and over small files built in memory; a null result
 * means accepted, and a message tells the fault. Png writes the signature and then the chunks in
 * the order given, so a case can leave one out, misplace it or spoil its header. Each damaged case
 * carries a word its message must contain, so a file refused for the wrong reason fails too.
 */
using System.Buffers.Binary;
using Hanmo.Desktop.Rendering;
using Hanmo.Tests.Assets;

namespace Hanmo.Tests.Desktop.Rendering;

public class PngCheckTests
{
    [Fact]
    public void Every_shipped_sprite_passes()
    {
        var sprites = Directory.GetFiles(Path.Combine(RepoPaths.AssetDir, "sprites"), "*.png", SearchOption.AllDirectories);
        // Assert.All passes on an empty list, so without this a folder with no sprites would look
        // like success.
        Assert.NotEmpty(sprites);
        Assert.All(sprites, f => Assert.True(PngCheck.Problem(File.ReadAllBytes(f)) == null, $"{f}: {PngCheck.Problem(File.ReadAllBytes(f))}"));
    }

    /// <summary>A picture of these chunks; with none, a small header, picture data and the end.</summary>
    private static byte[] Png(params (string Type, byte[] Data)[] chunks)
    {
        var file = new List<byte>([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        foreach (var (type, data) in chunks.Length > 0 ? chunks : [Header(), Data, End]) Chunk(file, type, data);
        return file.ToArray();
    }

    private static (string, byte[]) Header(uint width = 4, uint height = 4, byte depth = 8, byte colour = 6)
    {
        // Width fills bytes 0 to 3, height 4 to 7, depth byte 8 and colour type byte 9; the last
        // three stay zero.
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), height);
        header[8] = depth;
        header[9] = colour;
        return ("IHDR", header);
    }

    private static readonly (string, byte[]) Data = ("IDAT", new byte[10]);
    private static readonly (string, byte[]) End = ("IEND", []);

    private static void Chunk(List<byte> file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)data.Length);
        file.AddRange(length);
        file.AddRange(System.Text.Encoding.ASCII.GetBytes(type));
        file.AddRange(data);
        // Zeros take the checksum's place. The small picture must pass with them, so these cases
        // work only while the check ignores checksums.
        file.AddRange(new byte[4]);
    }

    [Fact]
    public void A_small_picture_passes() => Assert.Null(PngCheck.Problem(Png()));

    /// <summary>
    /// The default file has 67 bytes: 8 of signature, 25 of header chunk, 22 of data chunk and 12
    /// of end chunk. The data's ten bytes start at offset 41, so a cut at 50 keeps nine of them.
    /// </summary>
    public static TheoryData<string, byte[], string> Damaged => new()
    {
        { "text", "not a picture at all, only words"u8.ToArray(), "signature" },
        { "a signature alone", Png()[..8], "cut short" },
        { "cut short inside its data", Png()[..50], "claims" },
        { "no end chunk", Png(Header(), Data), "cut short" },
        { "no picture data", Png(Header(), End), "no picture data" },
        { "a palette picture with no palette", Png(Header(colour: 3), Data, End), "no palette" },
        { "a header that is not first", Png(Data, Header(), End), "header" },
        { "a width of zero", Png(Header(width: 0), Data, End), "size" },
        { "a width of two billion", Png(Header(width: 0x7fffffff), Data, End), "size" },
        { "more pixels than memory would hold", Png(Header(width: 8192, height: 8192), Data, End), "size" },
        { "sixteen bits of palette", Png(Header(depth: 16, colour: 3), Data, End), "colour type" },
        { "an unknown colour type", Png(Header(colour: 5), Data, End), "colour type" },
        { "a chunk claiming two gigabytes", [.. Png(Header(), Data), .. Claim(0x7fffffff)], "claims" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_named_with_its_fault(string why, byte[] file, string said)
    {
        var problem = PngCheck.Problem(file);
        Assert.True(problem != null, why + " passed");
        Assert.Contains(said, problem, StringComparison.Ordinal);
    }

    private static byte[] Claim(uint length)
    {
        // Only 12 bytes follow a claim of up to 2,147,483,647, a length that overflows a signed
        // 32-bit integer as soon as anything is added.
        var chunk = new byte[12];
        BinaryPrimitives.WriteUInt32BigEndian(chunk, length);
        "IDAT"u8.CopyTo(chunk.AsSpan(4));
        return chunk;
    }
}
