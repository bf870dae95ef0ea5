using Hanmo.Simulator;

namespace Hanmo.Tests.Simulator;

/// <summary>
/// The simulator plays only by pressing buttons: its recorded presses, replayed one by one
/// through the headless host's clicks, give the same game down to every saved setting.
/// </summary>
public class ReplayTests : SimulatorTest
{
    [Theory]
    [InlineData("sensible", 3)]
    [InlineData("sensible", 11)]
    [InlineData("random", 4)]
    [InlineData("greedy", 2)]
    public void Replaying_the_recorded_clicks_ends_in_the_same_saved_state(string strategy, int seed)
    {
        var game = Play(seed, strategy);
        Assert.NotEmpty(game.Clicks);

        var host = SimHost.Start(seed, "instant");
        host.RunFrames(game.StartFrames);
        foreach (var click in game.Clicks)
        {
            host.Click(click.Path);
            host.RunFrames(click.Frames - 1);
        }

        Assert.Equal(game.Saves, host.Settings.Writes);
        Assert.Equal(game.Outcome == Outcome.BossBeaten ? 1 : 0, host.Settings.Get("boss_dead", 0));
    }
}
