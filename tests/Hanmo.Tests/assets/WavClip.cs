/*
 * Parses a RIFF/WAVE file into its format fields and 16-bit samples. Read checks the container
 * header, walks the chunks in file order, keeps the "fmt " and "data" chunks and steps over
 * others. A wrong header, a missing data chunk or a shortened one throws InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace Hanmo.Tests.Assets;

/// <summary>A PCM WAV file read chunk by chunk, as an audio device would take it.</summary>
internal sealed record WavClip(int Format, int Channels, int Rate, int Bits, short[] Samples)
{
    /// <summary>
    /// The cast keeps the fraction: 22050 samples at a rate of 44100 give 0.5, where integer
    /// division would give 0.
    /// </summary>
    public double Seconds => (double)Samples.Length / Rate;

    public static WavClip Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length < 12 || Ascii(bytes, 0) != "RIFF" || Ascii(bytes, 8) != "WAVE")
            throw new InvalidDataException($"{file} is not a RIFF/WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        short[]? samples = null;
        for (var pos = 12; pos + 8 <= bytes.Length;)
        {
            var id = Ascii(bytes, pos);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 4));
            // Clamping to the bytes left keeps the slice in range when a chunk claims more than
            // the file holds; the data branch then notices the difference from size.
            var body = bytes.AsSpan(pos + 8, Math.Min(size, bytes.Length - pos - 8));
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                if (body.Length != size) throw new InvalidDataException($"{file}: data chunk is cut short");
                samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
            }
            // Chunks are padded to an even length, so a body of 5 bytes advances 8 + 5 + 1 = 14.
            pos += 8 + size + (size & 1);
        }
        return new WavClip(format, channels, rate, bits,
            samples ?? throw new InvalidDataException($"{file} has no data chunk"));
    }

    private static string Ascii(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);
}
