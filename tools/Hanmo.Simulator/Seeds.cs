namespace Hanmo.Simulator;

/// <summary>
/// Spreads one seed into unrelated seeds. Generators made from neighbouring seeds start out
/// alike, so game i of a run and the separate sources of one game each get a mixed seed.
/// </summary>
public static class Seeds
{
    public static int Mix(int seed, int stream)
    {
        var z = unchecked((ulong)(uint)seed << 32 | (uint)stream) + 0x9E3779B97F4A7C15UL;
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return unchecked((int)(z ^ (z >> 31)));
    }
}
