using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using Hanmo.Desktop;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop;

/// <summary>The literals of the game's code, read from its assemblies' string heaps, are every one the runtime's own reader finds.</summary>
public class CodeStringsTests
{
    /// <summary>A literal of this file: one character past the basic plane and one in Chinese.</summary>
    private static readonly string Literal = "𠀀汉";

    public static TheoryData<string> Assemblies => new() { typeof(Engine).Assembly.Location, typeof(SaveNotice).Assembly.Location, typeof(CodeStringsTests).Assembly.Location };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Every_character_of_every_literal_is_read_as_the_metadata_reader_reads_it(string path)
    {
        var expected = new StringBuilder();
        using (var pe = new PEReader(File.OpenRead(path)))
        {
            var metadata = pe.GetMetadataReader();
            for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
                foreach (var r in metadata.GetUserString(handle).EnumerateRunes())
                    expected.Append(r.Value).Append(' ');
        }
        var read = new StringBuilder();
        CodeStrings.Characters(path, r => read.Append(r.Value).Append(' '));

        Assert.Equal(expected.ToString(), read.ToString());
        // So that the lists compared are not both empty.
        if (path == typeof(CodeStringsTests).Assembly.Location) Assert.Contains($" {char.ConvertToUtf32(Literal, 0)} {(int)Literal[2]} ", " " + read);
    }

    [Theory]
    [InlineData(0x3C + 4)]
    [InlineData(400)]
    [InlineData(-1)]
    public void A_file_cut_short_or_not_an_assembly_is_refused_as_such(int keep)
    {
        using var dir = new TempFolder();
        var path = Path.Combine(dir.Path, "cut.dll");
        var whole = File.ReadAllBytes(typeof(Engine).Assembly.Location);
        File.WriteAllBytes(path, keep < 0 ? Encoding.UTF8.GetBytes(new string('汉', 4000)) : whole[..keep]);

        Assert.Throws<BadImageFormatException>(() => CodeStrings.Characters(path, _ => { }));
    }
}
