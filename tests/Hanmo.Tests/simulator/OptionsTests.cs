using Hanmo.Simulator;

namespace Hanmo.Tests.Simulator;

public class OptionsTests
{
    [Fact]
    public void Options_are_read_from_the_command_line()
    {
        var o = Options.Parse(["--games", "12", "--seed", "-4", "--strategy", "all", "--adverts", "none", "--laps", "7", "--json", "--jobs", "4", "--every-frame"]);

        Assert.Equal(12, o.Games);
        Assert.Equal(-4, o.Seed);
        Assert.Equal(["random", "sensible", "reviving", "greedy"], o.Strategies);
        Assert.Equal("none", o.Adverts);
        Assert.Equal(7, o.Limits.Laps);
        Assert.True(o.Json);
        Assert.Equal(4, o.Jobs);
        Assert.True(o.Limits.EveryFrame);
        Assert.Null(o.Part);
        // More processes than games would leave some idle.
        Assert.Equal(2, Options.Parse(["--games", "2", "--jobs", "8"]).Jobs);
    }

    [Theory]
    [InlineData("--games", "0")]
    [InlineData("--games", "many")]
    [InlineData("--strategy", "lucky")]
    [InlineData("--adverts", "normal")]
    [InlineData("--laps")]
    [InlineData("--fast")]
    [InlineData("--jobs", "0")]
    [InlineData("--jobs", "2", "--part", "2")]
    public void Bad_options_are_refused(params string[] args) =>
        Assert.Throws<ArgumentException>(() => Options.Parse(args));
}
