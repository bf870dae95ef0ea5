using System.Runtime.InteropServices;
using System.Text;

namespace Hanmo.Desktop.Logging;

/// <summary>
/// The game's own way to standard error: on Linux a copy of the descriptor taken at start, so
/// that muting a native library's chatter (the sound device's probe points descriptor 2 at
/// /dev/null for a moment) never swallows a line the game logs meanwhile from another thread.
/// </summary>
internal static partial class GameErrorStream
{
    private const int StandardError = 2;
    private const int Interrupted = 4;

    /// <summary>A writer on a copy of standard error, or the console's own where no copy can be made.</summary>
    public static TextWriter Open()
    {
        if (!OperatingSystem.IsLinux()) return Console.Error;
        Console.Error.Flush();
        var copy = Dup(StandardError);
        if (copy < 0) return Console.Error;
        return TextWriter.Synchronized(new StreamWriter(new DescriptorStream(copy), new UTF8Encoding(false)) { AutoFlush = true });
    }

    /// <summary>
    /// Writes straight to the descriptor at wherever it stands, as the console does. A file
    /// stream would keep a place of its own in a file that standard output shares (a player's
    /// <c>hanmo &gt; out.txt 2&gt;&amp;1</c>) and write the log's lines over the game's other output.
    /// </summary>
    private sealed class DescriptorStream(int descriptor) : Stream
    {
        private int _descriptor = descriptor;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => _descriptor >= 0;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override unsafe void Write(ReadOnlySpan<byte> bytes)
        {
            fixed (byte* start = bytes)
            {
                var done = 0;
                while (done < bytes.Length)
                {
                    var written = WriteTo(_descriptor, start + done, (nuint)(bytes.Length - done));
                    if (written > 0) done += (int)written;
                    else if (written < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
                    // A closed or full standard error loses the line, as the console would; the log file keeps it.
                    else return;
                }
            }
        }

        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (_descriptor >= 0) _ = CloseDescriptor(_descriptor);
            _descriptor = -1;
            base.Dispose(disposing);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static unsafe partial nint WriteTo(int fd, byte* bytes, nuint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseDescriptor(int fd);
}
