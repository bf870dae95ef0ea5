using Hanmo.Desktop.X11;

namespace Hanmo.Tests.Desktop.X11;

/// <summary>
/// The game's own calls to the window system, on windows that are not there or vanish while it
/// looks: each must give a plain answer. Before the game answered the window system's errors
/// itself, the C library ended the whole process on the first one, so a failure here takes the
/// test run down with it.
/// </summary>
public class X11WindowsTests
{
    private const long OtherPid = 4_000_001;
    private const long NobodysPid = 4_000_002;

    [Fact]
    public void A_nudge_says_whether_the_window_is_still_there()
    {
        using var display = XDisplay.Acquire();
        X11Windows.KeepErrorsToOwnCalls();
        using var other = new XOtherClient(display.Name);
        var window = other.MakeWindow(OtherPid);
        Assert.True(X11Windows.Nudge(window, display.Name));
        other.DestroyWindow(window);
        Assert.False(X11Windows.Nudge(window, display.Name), "a window that is gone");
        Assert.Equal(0u, X11Windows.WindowOf((int)OtherPid, display.Name));
    }

    [Fact]
    public async Task The_search_for_a_window_goes_on_while_other_windows_come_and_go()
    {
        using var display = XDisplay.Acquire();
        X11Windows.KeepErrorsToOwnCalls();
        using var other = new XOtherClient(display.Name);
        var kept = other.MakeWindow(OtherPid);
        using var stop = new CancellationTokenSource();
        var churned = 0;
        var churn = Task.Run(() =>
        {
            using var busy = new XOtherClient(display.Name);
            while (!stop.IsCancellationRequested)
            {
                var windows = Enumerable.Range(0, 8).Select(_ => busy.MakeWindow(OtherPid + 2)).ToList();
                foreach (var w in windows) busy.DestroyWindow(w);
                churned += windows.Count;
            }
        });
        var searches = 0;
        var until = DateTime.UtcNow.AddSeconds(2);
        while (DateTime.UtcNow < until)
        {
            // A search for nobody's window asks every window on the display for its mark.
            Assert.Equal(0u, X11Windows.WindowOf((int)NobodysPid, display.Name));
            Assert.Equal(kept, X11Windows.WindowOf((int)OtherPid, display.Name));
            searches++;
        }
        stop.Cancel();
        await churn;
        Assert.True(searches > 10 && churned > 100, $"{searches} searches beside {churned} windows made and destroyed");
    }
}
