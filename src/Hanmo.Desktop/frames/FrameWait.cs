using Raylib_cs;

namespace Hanmo.Desktop.Frames;

/// <summary>
/// What a frame that draws nothing does instead of drawing. While the game waits on time (a
/// walk between steps, an advert's countdown, a script's pause) it keeps the frame rate by
/// sleeping out the rest of the frame; when nothing at all is pending it sleeps in the window
/// system until the next input event, so an idle board costs no CPU. A press wakes it at once,
/// so a click is never missed however long the wait has been.
/// </summary>
internal static class FrameWait
{
    /// <param name="frameStart">Seconds on the host clock when this frame began.</param>
    /// <param name="now">Seconds on the host clock now.</param>
    public static void Skip(bool timed, int fps, double frameStart, double now)
    {
        if (!timed)
        {
            Raylib.EnableEventWaiting();
            Raylib.PollInputEvents();
            Raylib.DisableEventWaiting();
            return;
        }
        var left = 1.0 / Math.Max(fps, 1) - (now - frameStart);
        if (left > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(left));
        Raylib.PollInputEvents();
    }
}
