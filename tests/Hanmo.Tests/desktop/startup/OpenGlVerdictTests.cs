using Hanmo.Desktop.Startup;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Startup;

/// <summary>
/// The note of the last OpenGL check lets a start skip the check only when it was written in
/// exactly the circumstances of this start, and is taken away by the start that reads it, so a
/// start that the window library ends leaves none behind.
/// </summary>
public class OpenGlVerdictTests
{
    private const string Now = "display :5\nserver The X.Org Foundation 12101007\nlibrary /etc/ld.so.cache 1799020647987177824\n";

    [Theory]
    [InlineData("the same circumstances", Now, true)]
    [InlineData("another display", "display :6\nserver The X.Org Foundation 12101007\nlibrary /etc/ld.so.cache 1799020647987177824\n", false)]
    [InlineData("a library updated since", "display :5\nserver The X.Org Foundation 12101007\nlibrary /etc/ld.so.cache 1799020647987177825\n", false)]
    [InlineData("cut short", "display :5\nserver The X.Org Foundation 12101007\n", false)]
    [InlineData("a GL setting more", Now + "setting MESA_GL_VERSION_OVERRIDE=3.0\n", false)]
    [InlineData("empty", "", false)]
    public void A_note_holds_only_for_the_circumstances_it_was_written_in_and_is_taken_away_as_it_is_read(string kind, string kept, bool holds)
    {
        using var dir = new TempFolder();
        OpenGlVerdict.Keep(dir.Path, kept);
        Assert.True(holds == OpenGlVerdict.Holds(dir.Path, Now), kind);
        Assert.False(File.Exists(dir.File(OpenGlVerdict.FileName)), "the note was left for the next start");
        Assert.False(OpenGlVerdict.Holds(dir.Path, Now), "a note read once held a second time");
    }

    [Fact]
    public void A_folder_without_a_note_or_that_refuses_one_only_costs_the_check()
    {
        using var dir = new TempFolder();
        Assert.False(OpenGlVerdict.Holds(dir.File("not made"), Now));
        OpenGlVerdict.Keep(dir.File("not made"), Now);
        Assert.False(Directory.Exists(dir.File("not made")));
    }
}
