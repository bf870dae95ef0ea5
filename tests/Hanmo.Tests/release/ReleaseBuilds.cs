using System.Collections.Concurrent;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using Hanmo.Tests.Assets;
using Hanmo.Tests.Desktop;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Release;

[CollectionDefinition(Name)]
public sealed class ReleaseCollection : ICollectionFixture<ReleaseBuilds>
{
    public const string Name = "release builds";
}

/// <summary>
/// The archives of tools/release/build.sh, each system built once for all the tests that ask
/// for it, and the folders they unpack into, as a player's machine would hold them.
/// </summary>
public sealed class ReleaseBuilds : IDisposable
{
    public const string Version = "9.8.7-test.1";

    private readonly TempFolder _dir = new("hanmo-release-");
    private readonly ConcurrentDictionary<string, Lazy<string>> _archives = new();
    private readonly ConcurrentDictionary<string, Lazy<string>> _unpacked = new();
    private Task<BoardRun.Played>? _linuxBoard;
    private XDisplay? _display;

    /// <summary>One X display for every build's window.</summary>
    public string Display => (_display ??= XDisplay.Acquire()).Name;

    /// <summary>The archive of a system ("linux", "windows", "macos") and its file name ending.</summary>
    public string Archive(string system, string ending) =>
        Path.Combine(_archives.GetOrAdd(system, s => new Lazy<string>(() => Build(s))).Value, $"hanmo-{Version}-{ending}");

    /// <summary>An archive unpacked into an empty folder; returns that folder.</summary>
    public string Unpacked(string system, string ending) =>
        _unpacked.GetOrAdd(ending, e => new Lazy<string>(() => Unpack(Archive(system, e)))).Value;

    private string Build(string system)
    {
        var output = Path.Combine(_dir.Path, "dist-" + system);
        var info = new ProcessStartInfo(Path.Combine(RepoPaths.Root, "tools", "release", "build.sh"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { Version, "--only", system, "--out", output }) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        var log = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromMinutes(10))) p.Kill(entireProcessTree: true);
        Assert.True(p.HasExited && p.ExitCode == 0, $"the {system} release did not build: {log}{err.Result}");
        return output;
    }

    private string Unpack(string archive)
    {
        var folder = Path.Combine(_dir.Path, "unpacked-" + Path.GetFileName(archive));
        Directory.CreateDirectory(folder);
        if (archive.EndsWith(".zip", StringComparison.Ordinal)) ZipFile.ExtractToDirectory(archive, folder);
        else
        {
            using var gz = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
            TarFile.ExtractToDirectory(gz, folder, overwriteFiles: false);
        }
        return folder;
    }

    /// <summary>The Linux build's own run of the play script, kept for the builds compared with it.</summary>
    internal Task<BoardRun.Played> LinuxBoard() =>
        _linuxBoard ??= BoardRun.Play(Display, Path.Combine(_dir.Path, "linux-player"),
            Path.Combine(Unpacked("linux", LinuxArchive), LinuxFolder, "hanmo"), []);

    public const string LinuxArchive = "linux-x64.tar.gz";

    public static string LinuxFolder => $"hanmo-{Version}-linux-x64";

    public void Dispose()
    {
        _display?.Dispose();
        _dir.Dispose();
    }
}
