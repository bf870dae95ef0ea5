using System.Diagnostics;
using Hanmo.Desktop;
using Hanmo.Desktop.Instance;
using Hanmo.Desktop.X11;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Instance;

/// <summary>A second start on a folder that a running game holds brings that game's window up.</summary>
public class SecondStartTests
{
    [Fact]
    public async Task The_running_window_comes_up_over_another_game_and_takes_the_keyboard_even_from_minimised()
    {
        using var fixture = new WindowFixture();
        var held = fixture.File("held");
        var games = new List<Process>();
        try
        {
            // Neither game runs a script, so the held one sleeps in the window system as an idle player's does.
            games.Add(GameRun.Start(fixture.Display, "--data-dir", held));
            var runningWindow = await GameRun.WindowOf(games[0], fixture.Display);
            games.Add(GameRun.Start(fixture.Display, "--data-dir", fixture.File("other")));
            var otherWindow = await GameRun.WindowOf(games[1], fixture.Display);
            Assert.True(Above(otherWindow, runningWindow, fixture.Display), "the later window should open over the first");
            // Let the covered game draw what the covering showed and fall back to sleeping on its events.
            await Task.Delay(1500);

            using var second = GameRun.Start(null, "--data-dir", held);
            var (code, err) = await GameRun.Finish(second);
            Assert.Equal(Program.ExitAlreadyRunning, code);
            Assert.Contains(HostTexts.AlreadyRunning, err);

            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!(Above(runningWindow, otherWindow, fixture.Display) && X11Windows.Focus(fixture.Display) == runningWindow))
            {
                Assert.True(DateTime.UtcNow < deadline,
                    $"the running window {runningWindow} was not brought up (focus on {X11Windows.Focus(fixture.Display)})");
                await Task.Delay(50);
            }

            // Minimised, it is opened again by the next second start.
            XMinimise.Minimise(fixture.Display, runningWindow);
            Assert.False(XMinimise.OnScreen(fixture.Display, runningWindow));
            await Task.Delay(500);
            using (var third = GameRun.Start(null, "--data-dir", held))
                Assert.Equal(Program.ExitAlreadyRunning, (await GameRun.Finish(third)).Code);
            deadline = DateTime.UtcNow.AddSeconds(10);
            while (!(XMinimise.OnScreen(fixture.Display, runningWindow) && X11Windows.Focus(fixture.Display) == runningWindow))
            {
                Assert.True(DateTime.UtcNow < deadline, "the minimised window was not opened again");
                await Task.Delay(50);
            }
            Assert.All(games, g => Assert.False(g.HasExited));
            Assert.False(File.Exists(Path.Combine(held, FrontRequests.FileName)), "the request is taken away once served");
        }
        finally
        {
            foreach (var g in games)
            {
                if (!g.HasExited) g.Kill();
                await g.WaitForExitAsync();
                g.Dispose();
            }
        }
    }

    /// <summary>
    /// The window opens while the folder's lock is being taken, hidden: a second start on a
    /// display shows nothing of its own, not even for a moment.
    /// </summary>
    [Fact]
    public async Task A_second_start_with_a_display_never_shows_a_window_of_its_own()
    {
        using var fixture = new WindowFixture();
        using var running = GameRun.Start(fixture.Display, "--data-dir", fixture.Path);
        try
        {
            // The same look finds the running game's window once it shows.
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (Xdo.Search(fixture.Display, "--onlyvisible", "--pid", running.Id.ToString()).Length == 0)
            {
                Assert.True(DateTime.UtcNow < deadline && !running.HasExited, "the running game's window did not show");
                await Task.Delay(50);
            }

            using var second = GameRun.Start(fixture.Display, "--data-dir", fixture.Path);
            var looks = 0;
            while (!second.HasExited)
            {
                Assert.Empty(Xdo.Search(fixture.Display, "--onlyvisible", "--pid", second.Id.ToString()));
                looks++;
            }
            var (code, err) = await GameRun.Finish(second);
            Assert.Equal(Program.ExitAlreadyRunning, code);
            Assert.Contains(HostTexts.AlreadyRunning, err);
            // Looked often enough to see a window that showed while the second copy opened it.
            Assert.True(looks >= 10, $"only {looks} looks while the second start ran");
        }
        finally
        {
            if (!running.HasExited) running.Kill();
            await running.WaitForExitAsync();
        }
    }

    [Fact]
    public void A_request_written_before_the_watch_or_during_it_is_served_once()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.Path);
        Assert.True(FrontRequests.Send(dir.Path));
        using var requests = FrontRequests.Watch(dir.Path);
        Assert.True(requests.Take(), "a request made while the game was starting");
        Assert.False(requests.Take());

        using var woken = new SemaphoreSlim(0);
        requests.Wake = () => woken.Release();
        Assert.True(FrontRequests.Send(dir.Path));
        Assert.True(woken.Wait(TimeSpan.FromSeconds(10)), "the watch did not wake the game");
        Assert.True(requests.Take());
        Thread.Sleep(200);
        Assert.False(requests.Take(), "one request brings the window up once");
    }

    private static bool Above(nuint upper, nuint lower, string display)
    {
        var stack = X11Windows.Stacking(display);
        return Array.IndexOf(stack, upper) > Array.IndexOf(stack, lower) && Array.IndexOf(stack, lower) >= 0;
    }
}
