/*
 * Checks that SeededRandom repeats itself and that its dice and its generators do not disturb one
 * another. Draw takes ten dice from a source, with or without making generators in between, and
 * returns both series for comparison. The last test goes through the static EngineRandom.Source to
 * show that the game's own shuffle follows the seed too.
 */
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Platform;

/// <summary>One seed fixes every draw: the dice and the box's shuffles alike.</summary>
public class RandomSourceTests : GameTest
{
    /// <summary>Ten dice with a shuffle's generator made between some of them, and a draw of each generator.</summary>
    private static (int[] Dice, int[] Shuffles) Draw(IRandomSource source, bool shuffleBetween)
    {
        var dice = new List<int>();
        var shuffles = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            dice.Add(source.Range(1, 4));
            // Generators are made at i = 0, 3, 6 and 9, so four shuffle values sit among the ten
            // dice.
            if (shuffleBetween && i % 3 == 0) shuffles.Add(source.NewGenerator().Next());
        }
        return ([.. dice], [.. shuffles]);
    }

    [Fact]
    public void A_seed_gives_the_same_dice_and_the_same_shuffles_every_time()
    {
        var first = Draw(new SeededRandom(66), shuffleBetween: true);
        // Drawing moves a source on, so the repeat needs a new one with the same seed.
        var again = Draw(new SeededRandom(66), shuffleBetween: true);
        Assert.Equal(first.Dice, again.Dice);
        Assert.Equal(first.Shuffles, again.Shuffles);

        var other = Draw(new SeededRandom(67), shuffleBetween: true);
        Assert.NotEqual(first.Dice, other.Dice);
        Assert.NotEqual(first.Shuffles, other.Shuffles);
    }

    [Fact]
    public void Each_shuffle_has_a_fresh_generator_and_shuffling_does_not_shift_the_dice()
    {
        var withShuffles = Draw(new SeededRandom(66), shuffleBetween: true);
        var without = Draw(new SeededRandom(66), shuffleBetween: false);
        Assert.Equal(without.Dice, withShuffles.Dice);
        // Generators that all started from one state would give the same first number, and
        // Distinct would then leave fewer than four.
        Assert.Equal(withShuffles.Shuffles.Length, withShuffles.Shuffles.Distinct().Count());
    }

    [Fact]
    public void The_box_shuffle_draws_from_the_engine_source_so_a_seed_picks_the_same_skills()
    {
        List<int> Unlocks(int seed)
        {
            // Setting a new source restarts the series, so two calls with one seed can match.
            EngineRandom.Source = new SeededRandom(seed);
            var order = new List<int>();
            for (var i = 0; i < 6; i++) order.AddRange(Game.RandomSortList(new List<int> { 0, 1, 2, 3, 4 }));
            return order;
        }

        Assert.Equal(Unlocks(66), Unlocks(66));
        Assert.NotEqual(Unlocks(66), Unlocks(1066));
    }
}
