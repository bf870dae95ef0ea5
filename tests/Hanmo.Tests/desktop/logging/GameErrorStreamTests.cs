using System.Runtime.InteropServices;
using Hanmo.Desktop.Audio;
using Hanmo.Desktop.Logging;
using Hanmo.Platform;
using Hanmo.Tests.Support;
using Microsoft.Win32.SafeHandles;

namespace Hanmo.Tests.Desktop.Logging;

/// <summary>The sound device's chatter is muted; the game's own lines, from any thread, are not.</summary>
public class GameErrorStreamTests
{
    private const int StandardError = 2;

    [Fact]
    public void A_line_logged_while_the_native_chatter_is_muted_still_reaches_standard_error()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempFolder();
        var captured = dir.File("stderr.txt");
        // Standard error is pointed at a file for the test, as a terminal would take it.
        using (new StandardErrorInFile(captured))
        {
            // The console's error writer on descriptor 2, as in the game's own process.
            var testConsole = Console.Error;
            Console.SetError(new StreamWriter(new FileStream(new SafeFileHandle(StandardError, ownsHandle: false), FileAccess.Write, 1))
                { AutoFlush = true });
            try
            {
                using var log = HostLogSink.Open(dir.File("logs"));
                log.Write(LogLevel.Info, "before");
                NativeErrorsMuted.Run(() =>
                {
                    // What the sound library prints goes to descriptor 2 itself.
                    using (var native = new FileStream(new SafeFileHandle(StandardError, ownsHandle: false), FileAccess.Write, 1))
                        native.Write("ALSA lib: cannot find card 0\n"u8);
                    // The main thread logs meanwhile, as the window's "full screen" line did.
                    var main = new Thread(() => log.Write(LogLevel.Info, "full screen"));
                    main.Start();
                    main.Join();
                });
                log.Write(LogLevel.Warning, "after");
            }
            finally
            {
                Console.SetError(testConsole);
            }
        }

        var text = File.ReadAllText(captured);
        Assert.Equal("before\nfull screen\n[Warning] after\n", text);
    }

    [Fact]
    public void Lines_logged_into_a_file_that_standard_output_shares_go_after_its_output_not_over_it()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempFolder();
        var captured = dir.File("both.txt");
        // Both streams into one file, as `hanmo > both.txt 2>&1` leaves them: one open file, one place in it.
        using (new StandardErrorInFile(captured))
        {
            var output = Dup(StandardError);
            try
            {
                using var log = HostLogSink.Open(dir.File("logs"));
                log.Write(LogLevel.Info, "one");
                // What the game prints on standard output (the first frame's report) goes where the file stands.
                var printed = "two\n"u8.ToArray();
                Assert.Equal(printed.Length, Write(output, printed, printed.Length));
                log.Write(LogLevel.Info, "three");
            }
            finally
            {
                Close(output);
            }
        }

        Assert.Equal("one\ntwo\nthree\n", File.ReadAllText(captured));
    }

    /// <summary>Descriptor 2 of the test process pointed at a new file until disposed, then put back.</summary>
    private sealed class StandardErrorInFile : IDisposable
    {
        private readonly int _saved = Dup(StandardError);

        public StandardErrorInFile(string path)
        {
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            Assert.True(Dup2((int)file.SafeFileHandle.DangerousGetHandle(), StandardError) >= 0);
        }

        public void Dispose()
        {
            Dup2(_saved, StandardError);
            Close(_saved);
        }
    }

    [DllImport("libc", EntryPoint = "write")]
    private static extern nint Write(int fd, byte[] bytes, nint count);

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Dup(int fd);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int Dup2(int fd, int fd2);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
