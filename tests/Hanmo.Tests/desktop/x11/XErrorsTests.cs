using Hanmo.Desktop.Rendering;
using Hanmo.Desktop.X11;

namespace Hanmo.Tests.Desktop.X11;

/// <summary>
/// The game's one answer to the X server's errors, with the parts that forgive some of them
/// registered one after the other as the game registers them. An error that nothing forgives
/// ends the process, so a failure here takes the test run down with it.
/// </summary>
public class XErrorsTests
{
    private const long OtherPid = 4_000_003;

    [Fact]
    public void Each_part_keeps_forgiving_its_errors_after_the_others_register_and_after_it_registers_again()
    {
        using var display = XDisplay.Acquire();
        var watch = XLib.Open(display.Name);
        try
        {
            X11Windows.KeepErrorsToOwnCalls();
            RefusedPresents.Forgive(watch);
            X11Windows.KeepErrorsToOwnCalls();
            using var other = new XOtherClient(display.Name);
            var window = other.MakeWindow(OtherPid);
            other.DestroyWindow(window);

            Assert.False(X11Windows.Nudge(window, display.Name), "a window that is gone");
            // The window is gone for the watch too: the server refuses to destroy it again.
            XLib.XDestroyWindow(watch, window);
            XLib.XSync(watch, 0);
            Assert.Equal(0u, X11Windows.WindowOf((int)OtherPid, display.Name));
        }
        finally
        {
            XLib.XCloseDisplay(watch);
        }
    }
}
