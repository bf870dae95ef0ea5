using Hanmo.Simulator;

namespace Hanmo.Tests.Simulator;

/// <summary>A run of games is fixed by its seed: its figures are the same on every run.</summary>
public class DeterminismTests : SimulatorTest
{
    [Theory]
    [InlineData("random")]
    [InlineData("sensible")]
    [InlineData("greedy")]
    public void The_same_seed_gives_the_same_figures_and_the_same_presses(string strategy)
    {
        var first = Simulation.Run(strategy, 4, 77, "instant", new Limits());
        var second = Simulation.Run(strategy, 4, 77, "instant", new Limits());

        Assert.True(first.Figures.SameAs(second.Figures), $"{first.Figures}\n{second.Figures}");
        Assert.Equal(first.Games.Select(g => g.Clicks), second.Games.Select(g => g.Clicks));
        Assert.Equal(first.Games.Select(g => g.Saves), second.Games.Select(g => g.Saves));
    }

    [Fact]
    public void Another_seed_gives_other_games()
    {
        var a = Simulation.Run("sensible", 4, 77, "instant", new Limits()).Games;
        var b = Simulation.Run("sensible", 4, 78, "instant", new Limits()).Games;

        Assert.NotEqual(a.Select(g => g.Clicks.Count), b.Select(g => g.Clicks.Count));
    }

    [Fact]
    public void The_box_shuffles_of_a_seed_repeat()
    {
        // A game that opens boxes unlocks the same skills each time it is played.
        var opened = Enumerable.Range(0, 2)
            .Select(_ => Play(5, "sensible").Saves.Where(s => s.Key.StartsWith("skill_open", StringComparison.Ordinal) && s.Value == 1))
            .Select(s => string.Join(" ", s.Select(w => w.Key)))
            .ToList();

        Assert.NotEqual("", opened[0]);
        Assert.Equal(opened[0], opened[1]);
    }
}
