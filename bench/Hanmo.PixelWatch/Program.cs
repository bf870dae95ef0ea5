namespace Hanmo.PixelWatch;

/// <summary>
/// Watches the X server in DISPLAY for the next top-level window to show a picture, as the
/// server itself holds it: it prints "ready" once it listens, then "mapped UNIX_US" when a new
/// window is put on the screen and "shown UNIX_US" when that window's pixels first hold more
/// than one colour (a window that nothing has drawn into yet is one colour: its background, or
/// the black of an Xvfb started with -br), and exits. The times are the moments the server's
/// news reached it, in microseconds of the Unix clock, so the measuring script subtracts the
/// moment it started the program. It gives up with exit code 1 after the seconds given as its
/// argument (30 by default).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var limit = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 30;
        using var server = ServerWatch.Open();
        if (server == null)
        {
            Console.Error.WriteLine("hanmo-pixel-watch: no X server answers in DISPLAY, or it has no damage extension");
            return 2;
        }
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        using var giveUp = new Timer(_ =>
        {
            Console.Error.WriteLine("hanmo-pixel-watch: no window showed a picture in time");
            Environment.Exit(1);
        }, null, TimeSpan.FromSeconds(limit), Timeout.InfiniteTimeSpan);
        var mappedSaid = false;
        while (true)
        {
            var news = server.Next();
            if (news.Kind == ServerNews.Mapped && !mappedSaid)
            {
                Console.Out.WriteLine($"mapped {news.UnixMicroseconds}");
                Console.Out.Flush();
                mappedSaid = true;
            }
            else if (news.Kind == ServerNews.Shown)
            {
                Console.Out.WriteLine($"shown {news.UnixMicroseconds}");
                return 0;
            }
        }
    }
}
