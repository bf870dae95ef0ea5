/*
 * Checks which characters GlyphSet puts into the atlases, both from a given list and for the
 * window's own texts.
 */
using Hanmo.Desktop;
using Hanmo.Desktop.Rendering;

namespace Hanmo.Tests.Desktop.Rendering;

public class GlyphSetTests
{
    [Fact]
    public void The_atlases_hold_ascii_the_character_list_and_the_window_s_own_words()
    {
        var required = GlyphSet.Required("回合修为\r\n回合 \uFEFF");
        var all = GlyphSet.All(GlyphSet.Required(HostTexts.All));

        // Holds only if the result is sorted and free of repeats, although 回合 is given twice.
        Assert.Equal(required.Distinct().Order(), required);
        // Assert.Subset takes the containing set first.
        Assert.Subset(required.ToHashSet(), "回合修为AZaz09:/?".Select(c => (int)c).ToHashSet());
        Assert.DoesNotContain(' ', required);
        Assert.DoesNotContain('\r', required);
        Assert.DoesNotContain('\uFEFF', required);
        Assert.Subset(all.ToHashSet(), HostTexts.All.Select(c => (int)c).ToHashSet());
        Assert.Subset(all.ToHashSet(), "，。！？、；：」）「（ ".Select(c => (int)c).ToHashSet());
    }
}
