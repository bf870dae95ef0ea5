namespace Hanmo.Tests.Reliability.Fuzz;

/// <summary>
/// How many damaged inputs each reader is given, and from which seed: a few thousand by default;
/// HANMO_FUZZ_CASES=1000000 for a long hunt, HANMO_FUZZ_SEED to replay the seed a failure names.
/// </summary>
internal static class FuzzRun
{
    public const int DefaultCases = 3000;
    public const int DefaultSeed = 20261223;

    public static int Cases => int.TryParse(Environment.GetEnvironmentVariable("HANMO_FUZZ_CASES"), out var n) && n > 0 ? n : DefaultCases;

    public static int Seed => int.TryParse(Environment.GetEnvironmentVariable("HANMO_FUZZ_SEED"), out var s) ? s : DefaultSeed;

    /// <summary>Runs <paramref name="check"/> on every case; a case that throws fails with its number and the seed.</summary>
    public static void Each<T>(Func<Mutator, int, T> make, Action<T> check)
    {
        var mutator = new Mutator(Seed);
        for (var i = 0; i < Cases; i++)
        {
            var input = make(mutator, i);
            try
            {
                check(input);
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"case {i} of seed {Seed} (HANMO_FUZZ_SEED={Seed} HANMO_FUZZ_CASES={i + 1} replays it): {e}");
            }
        }
    }
}
