/*
 * Checks that the list shuffle works on a copy, keeps all the elements, accepts an empty list and
 * favours no order.
 */
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

public class EventsShuffleTests : GameTest
{
    [Fact]
    public void Shuffle_returns_a_new_list_and_leaves_the_input_alone()
    {
        var input = new List<int> { 1, 2, 3, 4 };
        var shuffled = Game.RandomSortList(input);
        Assert.NotSame(input, shuffled);
        Assert.Equal([1, 2, 3, 4], input);
        Assert.Equal([1, 2, 3, 4], shuffled.Order());
        Assert.Empty(Game.RandomSortList(new List<string>()));
    }

    [Fact]
    public void Every_order_of_three_comes_up_about_equally_often()
    {
        var counts = new Dictionary<string, int>();
        const int shuffles = 6000;
        for (var i = 0; i < shuffles; i++)
        {
            var key = string.Concat(Game.RandomSortList(new List<char> { 'a', 'b', 'c' }));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(6, counts.Count);
        // Three items have six orders, so 6000 shuffles average 1000 each; the range allows 20
        // percent either way, enough for chance but not for a clear bias.
        Assert.All(counts.Values, n => Assert.InRange(n, 800, 1200));
    }
}
