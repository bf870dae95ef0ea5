using System.Buffers.Binary;

namespace Hanmo.Desktop.Audio;

/// <summary>
/// Decodes a QOA music file as it plays, one frame (5120 samples, about two kilobytes) read
/// from the disk at a time, so a piece is never held whole in memory. Each frame carries the
/// predictor's state, so the piece starts again cleanly at its first frame when it loops. The
/// file has been looked over by <see cref="QoaCheck"/>; a file changed on the disk since is
/// reported by an <see cref="InvalidDataException"/>.
/// </summary>
public sealed class QoaReader : IMusicSource
{
    private static readonly int[] Steps = DequantTable();
    private readonly Stream _file;
    private readonly long _length;
    private readonly byte[] _frame = new byte[QoaCheck.FrameBytes(QoaCheck.FrameSamples)];
    private readonly short[] _samples = new short[QoaCheck.FrameSamples];
    private long _decoded;
    private int _count;
    private int _next;

    private QoaReader(Stream file, long length)
    {
        _file = file;
        _length = length;
        Rewind();
    }

    /// <summary>Opens a piece's file once it has passed the check; otherwise null and why.</summary>
    public static QoaReader? Open(string path, int rate, out string? problem)
    {
        try
        {
            return Open(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0), rate, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Reads a piece from a stream it then owns, once it has passed the check; otherwise null and why.</summary>
    public static QoaReader? Open(Stream file, int rate, out string? problem)
    {
        problem = QoaCheck.Problem(file, rate, out var length);
        if (problem == null) return new QoaReader(file, length);
        file.Dispose();
        return null;
    }

    public void Rewind()
    {
        _file.Position = 8;
        _decoded = 0;
        _count = _next = 0;
    }

    public int Read(Span<float> into, bool loop)
    {
        var done = 0;
        while (done < into.Length)
        {
            if (_next == _count)
            {
                if (_decoded == _length)
                {
                    if (!loop) break;
                    Rewind();
                }
                DecodeFrame();
            }
            var n = Math.Min(_count - _next, into.Length - done);
            for (var i = 0; i < n; i++) into[done + i] = _samples[_next + i] / 32768f;
            _next += n;
            done += n;
        }
        return done;
    }

    private void DecodeFrame()
    {
        var count = (int)Math.Min(QoaCheck.FrameSamples, _length - _decoded);
        var size = QoaCheck.FrameBytes(count);
        var frame = _frame.AsSpan(0, size);
        if (_file.ReadAtLeast(frame, size, throwOnEndOfStream: false) < size
            || BinaryPrimitives.ReadUInt16BigEndian(frame[4..]) != count)
            throw new InvalidDataException("the music file changed on the disk while it played");
        int h0 = (short)BinaryPrimitives.ReadUInt16BigEndian(frame[8..]), h1 = (short)BinaryPrimitives.ReadUInt16BigEndian(frame[10..]);
        int h2 = (short)BinaryPrimitives.ReadUInt16BigEndian(frame[12..]), h3 = (short)BinaryPrimitives.ReadUInt16BigEndian(frame[14..]);
        int w0 = (short)BinaryPrimitives.ReadUInt16BigEndian(frame[16..]), w1 = (short)BinaryPrimitives.ReadUInt16BigEndian(frame[18..]);
        int w2 = (short)BinaryPrimitives.ReadUInt16BigEndian(frame[20..]), w3 = (short)BinaryPrimitives.ReadUInt16BigEndian(frame[22..]);
        var at = 0;
        for (var slice = 24; at < count; slice += 8)
        {
            var word = BinaryPrimitives.ReadUInt64BigEndian(frame[slice..]);
            var steps = (int)(word >> 60) * 8;
            for (var k = 0; k < QoaCheck.SliceSamples && at < count; k++)
            {
                var predicted = ((long)h0 * w0 + (long)h1 * w1 + (long)h2 * w2 + (long)h3 * w3) >> 13;
                var step = Steps[steps + (int)((word >> (57 - 3 * k)) & 7)];
                var sample = (int)Math.Clamp(predicted + step, short.MinValue, short.MaxValue);
                // the weights lean towards what the step says the signal did
                var delta = step >> 4;
                w0 += h0 < 0 ? -delta : delta;
                w1 += h1 < 0 ? -delta : delta;
                w2 += h2 < 0 ? -delta : delta;
                w3 += h3 < 0 ? -delta : delta;
                (h0, h1, h2, h3) = (h1, h2, h3, sample);
                _samples[at++] = (short)sample;
            }
        }
        _decoded += count;
        _count = count;
        _next = 0;
    }

    /// <summary>The eight steps of each of the sixteen scales: the scale is (s + 1)^2.75.</summary>
    private static int[] DequantTable()
    {
        double[] steps = [0.75, -0.75, 2.5, -2.5, 4.5, -4.5, 7, -7];
        var table = new int[16 * 8];
        for (var s = 0; s < 16; s++)
        {
            var scale = Math.Round(Math.Pow(s + 1, 2.75));
            for (var q = 0; q < 8; q++) table[s * 8 + q] = (int)Math.Round(scale * steps[q], MidpointRounding.AwayFromZero);
        }
        return table;
    }

    public void Dispose() => _file.Dispose();
}
