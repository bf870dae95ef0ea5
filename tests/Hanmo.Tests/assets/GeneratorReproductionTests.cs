using System.Diagnostics;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Assets;

/// <summary>
/// The art scripts are the source of the shipped files: run again on this checkout they write
/// exactly what is committed (the sounds, the music, and the SVG drawings the sprites are rendered from).
/// </summary>
public class GeneratorReproductionTests
{
    [Theory]
    [InlineData("make_sounds.py", "assets/sounds", "*.wav")]
    [InlineData("make_svgs.py", "art/sprites", "*.svg")]
    [InlineData("make_music.py", "assets/music", "*.qoa")]
    public void A_generator_rerun_reproduces_the_committed_files(string script, string committed, string pattern)
    {
        using var output = new TempFolder("hanmo-regen-");
        var outDir = output.Path;
        Run(Path.Combine(RepoPaths.ArtDir, script), outDir);
        var expectedDir = Path.Combine(RepoPaths.Root, committed);
        var expected = Files(expectedDir, pattern);
        Assert.Equal(expected, Files(outDir, pattern));
        foreach (var rel in expected)
            Assert.True(File.ReadAllBytes(Path.Combine(expectedDir, rel)).AsSpan()
                .SequenceEqual(File.ReadAllBytes(Path.Combine(outDir, rel))), $"{rel} differs from what {script} writes");
    }

    private static string[] Files(string dir, string pattern) =>
        Directory.EnumerateFiles(dir, pattern, SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(dir, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal).ToArray();

    /// <summary>The system's Python, which carries the font tools the drawings are traced with.</summary>
    private static string Python => File.Exists("/usr/bin/python3") ? "/usr/bin/python3" : "python3";

    private static void Run(string script, string outDir)
    {
        var info = new ProcessStartInfo(Python) { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(script);
        info.ArgumentList.Add(outDir);
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), script + " did not finish");
        Assert.True(p.ExitCode == 0, $"{script} failed: {err.Result}");
    }
}
