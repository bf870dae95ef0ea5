using System.Buffers.Binary;
using System.Diagnostics;

namespace Hanmo.Tests.Desktop.Audio;

/// <summary>
/// A sound card that plays in real time and can be listened to: the sound library writes into
/// a pipe through ALSA's file output (with a WAV header naming the format), and this takes
/// from the pipe only as fast as a card would play, keeping the loudness (RMS) of every
/// quarter of a second it took. The sound library may open the output more than once (a probe
/// first), so each opening is read afresh.
/// </summary>
internal sealed class PacedSoundCard : IDisposable
{
    private const double Quarter = 0.25;
    private readonly string _pipe;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<double> _quarters = new();
    private readonly Task _reading;

    public PacedSoundCard(string folder)
    {
        _pipe = Path.Combine(folder, "card");
        ConfigFile = Path.Combine(folder, "card.conf");
        using (var made = Process.Start("mkfifo", _pipe)) made.WaitForExit();
        File.WriteAllText(ConfigFile, $$"""
            pcm.!default { type file slave.pcm "nowhere" file "{{_pipe}}" format "wav" }
            pcm.nowhere { type null }
            ctl.!default { type hw card 0 }
            """);
        _reading = Task.Factory.StartNew(Read, TaskCreationOptions.LongRunning);
    }

    /// <summary>For ALSA_CONFIG_PATH of the game.</summary>
    public string ConfigFile { get; }

    /// <summary>Quarters of a second played so far.</summary>
    public int Played
    {
        get { lock (_quarters) return _quarters.Count; }
    }

    /// <summary>The loudest quarter from quarter <paramref name="from"/> on, up to <paramref name="count"/> of them.</summary>
    public double Loudest(int from, int count)
    {
        lock (_quarters) return _quarters.Skip(from).Take(count).DefaultIfEmpty(0).Max();
    }

    /// <summary>Waits until so many more quarters have played.</summary>
    public async Task Listen(int quarters)
    {
        var until = Played + quarters;
        var deadline = DateTime.UtcNow.AddSeconds(quarters * Quarter + 20);
        while (Played < until)
        {
            Assert.True(DateTime.UtcNow < deadline, "the sound card was not played");
            await Task.Delay(50);
        }
    }

    private void Read()
    {
        while (!_stop.IsCancellationRequested)
        {
            using var pipe = new FileStream(_pipe, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
            var header = new byte[44];
            if (pipe.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length) continue;
            int channels = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(22));
            var rate = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(24));
            int bits = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(34));
            var frameBytes = channels * bits / 8;
            var quarter = new byte[(int)(rate * Quarter) * frameBytes];
            var clock = Stopwatch.StartNew();
            long taken = 0;
            while (!_stop.IsCancellationRequested)
            {
                // Take a quarter once real time has played it.
                var due = (long)(clock.Elapsed.TotalSeconds * rate) * frameBytes;
                if (due - taken < quarter.Length)
                {
                    Thread.Sleep(5);
                    continue;
                }
                if (pipe.ReadAtLeast(quarter, quarter.Length, throwOnEndOfStream: false) < quarter.Length) break;
                taken += quarter.Length;
                lock (_quarters) _quarters.Add(Rms(quarter, bits));
            }
        }
    }

    private static double Rms(byte[] quarter, int bits)
    {
        double sum = 0;
        var count = quarter.Length / (bits / 8);
        for (var i = 0; i < count; i++)
        {
            double v = bits == 32
                ? BinaryPrimitives.ReadSingleLittleEndian(quarter.AsSpan(i * 4))
                : BinaryPrimitives.ReadInt16LittleEndian(quarter.AsSpan(i * 2)) / 32768.0;
            sum += v * v;
        }
        return Math.Sqrt(sum / count);
    }

    public void Dispose()
    {
        _stop.Cancel();
        // A reader still waiting for the pipe to be opened is let go by opening it once.
        try
        {
            using var writer = new FileStream(_pipe, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 1);
        }
        catch (IOException)
        {
        }
        _reading.Wait(TimeSpan.FromSeconds(5));
    }
}
