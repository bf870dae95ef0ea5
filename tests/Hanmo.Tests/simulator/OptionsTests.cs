/*
 * Checks Options.Parse from both sides: one full command line whose values must land in the
 * matching properties, and several bad ones that must each throw ArgumentException.
 */
using Hanmo.Simulator;

namespace Hanmo.Tests.Simulator;

public class OptionsTests
{
    [Fact]
    public void Options_are_read_from_the_command_line()
    {
        var o = Options.Parse(["--games", "12", "--seed", "-4", "--strategy", "all", "--adverts", "none", "--laps", "7", "--json"]);

        Assert.Equal(12, o.Games);
        Assert.Equal(-4, o.Seed);
        // "all" stands for these four strategies, and the comparison covers their order as well as
        // their names.
        Assert.Equal(["random", "sensible", "reviving", "greedy"], o.Strategies);
        Assert.Equal("none", o.Adverts);
        Assert.Equal(7, o.Limits.Laps);
        Assert.True(o.Json);
    }

    [Theory]
    [InlineData("--games", "0")]
    [InlineData("--games", "many")]
    [InlineData("--strategy", "lucky")]
    [InlineData("--adverts", "normal")]
    [InlineData("--laps")]
    [InlineData("--fast")]
    public void Bad_options_are_refused(params string[] args) =>
        Assert.Throws<ArgumentException>(() => Options.Parse(args));
}
