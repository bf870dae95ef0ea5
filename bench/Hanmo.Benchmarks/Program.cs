using BenchmarkDotNet.Running;

namespace Hanmo.Benchmarks;

public static class Program
{
    /// <summary>Runs the benchmarks the arguments pick (all with --filter '*').</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
