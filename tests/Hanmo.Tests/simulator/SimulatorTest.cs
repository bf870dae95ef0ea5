/*
 * Gives derived tests two ways to play: Play runs one game of a given seed, while PlayMany hands a
 * run to Simulation and keeps only its games.
 */
using Hanmo.Simulator;
using Hanmo.Simulator.Strategies;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Simulator;

/// <summary>Base of the simulator's tests: plays whole games with the shipped data.</summary>
public abstract class SimulatorTest : GameTest
{
    /// <summary>
    /// Loaded once and passed to each Play call.
    /// </summary>
    protected static readonly BattleBook Book = BattleBook.Shipped();

    protected static GameResult Play(int seed, string strategy, string adverts = "instant", Limits? limits = null) =>
        Hanmo.Simulator.Playthrough.Play(seed, strategy, adverts, limits ?? new Limits(), Book);

    protected static IReadOnlyList<GameResult> PlayMany(string strategy, int games, int seed = 1) =>
        Simulation.Run(strategy, games, seed, "instant", new Limits()).Games;
}
