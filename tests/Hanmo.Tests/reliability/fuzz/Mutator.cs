using System.Buffers.Binary;
using System.Text;

namespace Hanmo.Tests.Reliability.Fuzz;

/// <summary>
/// Makes damaged copies of a sound input, the way files get damaged and the way a hostile one
/// is made: flipped bits, bytes and sizes set to the values that break readers, ranges cut,
/// doubled or filled with noise, the file cut short, and for text the tokens that break parsers.
/// </summary>
internal sealed class Mutator(int seed)
{
    private static readonly uint[] Sizes = [0, 1, 0x7F, 0x80, 0xFF, 0xFFFF, 0x7FFFFFFF, 0x80000000, 0xFFFFFFFF];

    private static readonly string[] Tokens =
    [
        ",", "\r\n", "\n", "\r", "=", " ", "\t", "#", "-", "0", "-1", "2147483647", "2147483648", "-2147483649",
        "99999999999999999999", "NaN", "Infinity", "-Infinity", "1e309", "0x10", "\0", "\uFFFD", "？", "，", "汉", "\u202E",
    ];

    private readonly Random _random = new(seed);

    /// <summary>A damaged copy of <paramref name="input"/>, its first bytes the most often hit.</summary>
    public byte[] Bytes(byte[] input, int head = 4096)
    {
        var bytes = new List<byte>(input);
        var changes = 1 + _random.Next(4);
        for (var c = 0; c < changes; c++)
        {
            var at = bytes.Count == 0 ? 0 : (_random.Next(2) == 0 ? _random.Next(Math.Min(head, bytes.Count)) : _random.Next(bytes.Count));
            switch (_random.Next(7))
            {
                case 0 when bytes.Count > 0: bytes[at] ^= (byte)(1 << _random.Next(8)); break;
                case 1 when bytes.Count > 0: bytes[at] = (byte)Sizes[_random.Next(Sizes.Length)]; break;
                case 2 when bytes.Count >= at + 4:
                    var size = new byte[4];
                    var value = Sizes[_random.Next(Sizes.Length)];
                    if (_random.Next(2) == 0) BinaryPrimitives.WriteUInt32LittleEndian(size, value);
                    else BinaryPrimitives.WriteUInt32BigEndian(size, value);
                    for (var i = 0; i < 4; i++) bytes[at + i] = size[i];
                    break;
                case 3: bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + _random.Next(64))); break;
                case 4: bytes.InsertRange(at, bytes.Skip(at).Take(1 + _random.Next(64)).ToArray()); break;
                case 5: bytes.RemoveRange(at, bytes.Count - at); break;
                default:
                    var noise = new byte[1 + _random.Next(32)];
                    _random.NextBytes(noise);
                    bytes.InsertRange(at, noise);
                    break;
            }
        }
        return bytes.ToArray();
    }

    /// <summary>A damaged copy of a text: its bytes damaged, or tokens put in, taken out or doubled.</summary>
    public string Text(string input)
    {
        if (_random.Next(3) == 0) return Encoding.UTF8.GetString(Bytes(Encoding.UTF8.GetBytes(input)));
        var text = new StringBuilder(input);
        var changes = 1 + _random.Next(4);
        for (var c = 0; c < changes; c++)
        {
            var at = text.Length == 0 ? 0 : _random.Next(text.Length);
            switch (_random.Next(4))
            {
                case 0: text.Insert(at, Tokens[_random.Next(Tokens.Length)]); break;
                case 1 when text.Length > 0: text.Remove(at, Math.Min(text.Length - at, 1 + _random.Next(8))); break;
                case 2: text.Insert(at, text.ToString(at, Math.Min(text.Length - at, 1 + _random.Next(80)))); break;
                default:
                    // A number of the text replaced by one of the values that break readers.
                    var digit = text.ToString().IndexOfAny("0123456789".ToCharArray(), at);
                    if (digit < 0) break;
                    var end = digit;
                    while (end < text.Length && char.IsAsciiDigit(text[end])) end++;
                    text.Remove(digit, end - digit).Insert(digit, Tokens[10 + _random.Next(9)]);
                    break;
            }
        }
        return text.ToString();
    }
}
