/*
 * Checks how Prefs.Together groups writes, using a MemorySettings store whose Stored list shows
 * one entry per stored step. The store is swapped into the static Prefs.Store for a test and put
 * back by Dispose.
 */
using Hanmo.Platform;

namespace Hanmo.Tests.Platform;

/// <summary>A step of the game stored together: one entry of the store, or nothing when the step fails.</summary>
public class StoredStepTests : IDisposable
{
    private readonly MemorySettings _store = new([new("power", 4)]);
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the earlier store and not
    /// _store.
    /// </summary>
    private readonly ISavedSettings _saved = Prefs.Store;

    public StoredStepTests() => Prefs.Store = _store;

    public void Dispose() => Prefs.Store = _saved;

    [Fact]
    public void A_step_and_the_steps_inside_it_are_stored_as_one_in_their_order()
    {
        Prefs.Set("turn_count", 1);
        Prefs.Together(() =>
        {
            Prefs.Set("power", 5);
            Prefs.Together(() => Prefs.Set("skill_lv0", 2));
            Prefs.Set("power", 6);
        });

        // The inner group joins the outer one instead of making its own entry, and both writes to
        // power are kept in order.
        Assert.Equal([[("turn_count", 1)], [("power", 5), ("skill_lv0", 2), ("power", 6)]], _store.Stored);
        Assert.Equal(6, _store.Get("power", 0));
    }

    [Fact]
    public void A_step_that_throws_stores_nothing_and_puts_its_values_back()
    {
        var thrown = Assert.Throws<InvalidOperationException>(() => Prefs.Together(() =>
        {
            Prefs.Set("power", 9);
            Prefs.Set("boss_dead", 1);
            throw new InvalidOperationException("broken step");
        }));

        Assert.Equal("broken step", thrown.Message);
        Assert.Empty(_store.Stored);
        // The fallback of -1 tells a missing boss_dead from one stored as 0, while power is back
        // at its starting 4.
        Assert.Equal((4, -1), (_store.Get("power", 0), _store.Get("boss_dead", -1)));
        // A plain write afterwards is stored at once, which shows that the failed step did not
        // leave a group open.
        Prefs.Set("power", 7);
        Assert.Equal([[("power", 7)]], _store.Stored);
    }
}
