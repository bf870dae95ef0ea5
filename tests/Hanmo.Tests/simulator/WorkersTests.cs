/*
 * Checks that sharing a run among processes leaves its figures unchanged. One test launches the
 * built simulator with one job and with three, and compares the figures it prints as JSON. The
 * other stays in this process and passes a single result through Workers.Write and Workers.Read.
 */
using System.Diagnostics;
using System.Text.Json;
using Hanmo.Simulator;
using Hanmo.Tests.Desktop;

namespace Hanmo.Tests.Simulator;

/// <summary>Games played in several processes side by side give the figures of one process.</summary>
public class WorkersTests : SimulatorTest
{
    [Fact]
    public async Task The_figures_of_a_seed_are_the_same_whatever_the_number_of_processes()
    {
        var one = await Figures("--jobs", "1");
        var three = await Figures("--jobs", "3");

        Assert.Equal(one, three);
        // Two outputs that were equal but empty would pass the line above, so the text must also
        // report seven games.
        Assert.Contains("\"games\": 7", one);
    }

    [Fact]
    public void A_game_comes_back_from_its_worker_with_every_figure_the_run_sums()
    {
        var game = Play(8, "reviving");
        var (index, back) = Workers.Read(Workers.Write(5, game));

        Assert.Equal(5, index);
        Assert.Equal((game.Seed, game.Outcome, game.Laps, game.BattlesWon, game.BattlesLost, game.RevivedWon, game.RevivedLost, game.Money, game.Frames),
            (back.Seed, back.Outcome, back.Laps, back.BattlesWon, back.BattlesLost, back.RevivedWon, back.RevivedLost, back.Money, back.Frames));
        Assert.Equal(game.Attributes, back.Attributes);
    }

    /// <summary>The built simulator's figures for seven games of two strategies, without the timing.</summary>
    private static async Task<string> Figures(params string[] jobs)
    {
        var info = BuiltProgram.Start(BuiltProgram.Dll("tools/Hanmo.Simulator", "hanmo-sim"),
            ["--strategy", "all", "--games", "7", "--seed", "9", "--json", .. jobs]);
        using var sim = Process.Start(info)!;
        // Both streams are read while the process runs, because a pipe that fills up undrained
        // would block it until the wait times out.
        var output = sim.StandardOutput.ReadToEndAsync();
        var errors = sim.StandardError.ReadToEndAsync();
        await sim.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(120));
        Assert.True(sim.ExitCode == 0, await errors);
        using var json = JsonDocument.Parse(await output);
        // Compares raw JSON text, so even a change in property order or number format counts as a
        // difference.
        return string.Join("\n", json.RootElement.EnumerateArray().Select(run => run.GetProperty("figures").GetRawText()));
    }
}
