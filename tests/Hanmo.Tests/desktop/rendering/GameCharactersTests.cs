/*
 * Checks the list of characters that the build writes from the code's string literals, and how
 * GameCharacters.Read joins it with the tables. The first test reads the literals back out of the
 * built assemblies and compares them with the list in the output folder. The others give Read
 * small temporary folders, with and without the list. Characters are compared as whole code
 * points, since some do not fit in one char.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using Hanmo.Desktop;
using Hanmo.Desktop.Rendering;
using Hanmo.Desktop.Storage;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>The characters made ahead come from the texts written in the game's code as well as from its tables.</summary>
public class GameCharactersTests
{
    [Fact]
    public void The_build_lists_every_character_of_every_literal_of_the_game_and_its_rules()
    {
        var expected = new SortedSet<int>();
        // One type from each assembly serves to find its file on disk.
        foreach (var path in new[] { typeof(Engine).Assembly.Location, typeof(SaveNotice).Assembly.Location })
        {
            using var pe = new PEReader(File.OpenRead(path));
            var metadata = pe.GetMetadataReader();
            // Offset 0 of the user string heap is its empty entry, so the walk starts at 1; the
            // next handle is nil after the last string.
            for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
                foreach (var r in metadata.GetUserString(handle).EnumerateRunes())
                    expected.Add(r.Value);
        }

        var listed = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", GameCharacters.CodeList))
            .EnumerateRunes().Select(r => r.Value).ToHashSet();

        // The sets must match both ways, so a leftover character in the list fails as a missing
        // one does.
        Assert.True(expected.SetEquals(listed), $"only in the code: {Show(expected.Except(listed))}; only in the list: {Show(listed.Except(expected))}");
        // So that the sets compared are not both empty.
        foreach (var r in HostTexts.SaveSetAside.EnumerateRunes()) Assert.Contains(r.Value, listed);
    }

    [Fact]
    public void The_list_of_the_code_and_the_tables_both_give_their_characters_and_ascii_is_left_to_every_atlas()
    {
        using var dir = new TempFolder();
        File.WriteAllText(Path.Combine(dir.Path, GameCharacters.CodeList), "\n 存档a𠀀");
        var tables = Path.Combine(dir.Path, GameCharacters.TablesFolder);
        Directory.CreateDirectory(tables);
        File.WriteAllText(Path.Combine(tables, "extra.csv"), "名称,值\n龘,1\n");

        var found = GameCharacters.Read(dir.Path);

        // The result is in ascending order and lacks the line breaks, space, comma, "a" and "1" of
        // the two files. The last character of the list is added as a number because it lies
        // beyond the range of char.
        Assert.Equal(new[] { '值', '名', '存', '档', '称', '龘' }.Select(c => (int)c).Append(0x20000).Order(), found);
    }

    [Fact]
    public void Without_the_list_the_tables_still_give_theirs_and_the_log_says_what_is_missing()
    {
        var log = new MemoryLogSink();
        GameLog.Sink = log;
        using var dir = new TempFolder();
        var tables = Path.Combine(dir.Path, GameCharacters.TablesFolder);
        Directory.CreateDirectory(tables);
        File.WriteAllText(Path.Combine(tables, "extra.csv"), "龘\n");

        // The missing list must not throw or empty the result; it only leaves a warning in the
        // log.
        Assert.Equal(['龘'], GameCharacters.Read(dir.Path));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("the code's characters"));
    }

    private static string Show(IEnumerable<int> characters) => string.Join(" ", characters.Take(20).Select(c => $"U+{c:X4}"));
}
