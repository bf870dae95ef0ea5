using Hanmo.Desktop;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop;

/// <summary>The characters made ahead come from the texts written in the game's code as well as from its tables.</summary>
public class GameCharactersTests
{
    [Fact]
    public void The_texts_of_the_code_and_of_the_tables_both_give_their_characters_and_ascii_is_left_to_every_atlas()
    {
        using var dir = new TempFolder();
        var tables = Path.Combine(dir.Path, GameCharacters.TablesFolder);
        Directory.CreateDirectory(tables);
        File.WriteAllText(Path.Combine(tables, "extra.csv"), "名称,值\n龘,1\n");

        var found = GameCharacters.Read(dir.Path, [typeof(Engine).Assembly, typeof(SaveNotice).Assembly]).ToHashSet();

        // Only the desktop's own notice and the table above hold these.
        foreach (var c in "存档损坏另备份龘") Assert.Contains(c, found);
        Assert.DoesNotContain('a', found);
        Assert.DoesNotContain(' ', found);
    }
}
