using System.Buffers.Binary;
using System.IO.Compression;
using Hanmo.Tests.Assets;

namespace Hanmo.Tests.Release;

/// <summary>
/// The Windows download: one folder zipped, the icon built into hanmo.exe, and a run under Wine
/// that plays a new character to the same board as the Linux build, its save in %APPDATA%\Hanmo.
/// </summary>
[Collection(ReleaseCollection.Name)]
public class WindowsBuildTests(ReleaseBuilds builds)
{
    private const string Ending = "win-x64.zip";

    private static string Folder => $"hanmo-{ReleaseBuilds.Version}-win-x64";

    [BuildFact("windows")]
    public void The_zip_holds_one_self_contained_folder_with_the_icon_in_the_program_and_the_papers()
    {
        var archive = builds.Archive("windows", Ending);
        using var zip = ZipFile.OpenRead(archive);
        var names = zip.Entries.Select(e => e.FullName.Replace('\\', '/')).ToHashSet(StringComparer.Ordinal);

        Assert.All(names, n => Assert.StartsWith(Folder + "/", n));
        foreach (var needed in new[]
                 {
                     "hanmo.exe", "hanmo.dll", "raylib.dll", "e_sqlite3.dll", "coreclr.dll", "assets/fonts/hanmo-sans.otf",
                     "assets/GameData/xml/battle_data.csv", "README-zh.txt", "licences/NOTICES.txt", "licences/LICENSE-hanmo-sans.txt",
                 })
            Assert.Contains($"{Folder}/{needed}", names);
        Assert.DoesNotContain(names, n => n.EndsWith(".pdb", StringComparison.Ordinal));
        // Every picture of the icon file is inside the program, where Explorer and the task bar find it.
        using var exe = new MemoryStream();
        using (var s = zip.GetEntry($"{Folder}/hanmo.exe")!.Open()) s.CopyTo(exe);
        var program = exe.ToArray();
        Assert.Equal("MZ"u8.ToArray(), program[..2]);
        foreach (var picture in IconPictures(File.ReadAllBytes(Path.Combine(RepoPaths.Root, "tools/release/icons/hanmo.ico"))))
            Assert.True(program.AsSpan().IndexOf(picture) >= 0, "an icon picture is missing from hanmo.exe");
        Assert.InRange(new FileInfo(archive).Length, 1, 40L << 20);
    }

    [BuildFact("windows")]
    public async Task Under_wine_a_new_player_reaches_the_same_board_as_on_linux_and_the_save_is_in_the_roaming_folder()
    {
        var exe = Path.Combine(builds.Unpacked("windows", Ending), Folder, "hanmo.exe");
        var home = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(exe)!)!, "..", "wine-player");
        var prefix = Path.GetFullPath(Path.Combine(home, "prefix"));
        var wine = new Dictionary<string, string> { ["WINEPREFIX"] = prefix, ["WINEDEBUG"] = "-all" };

        // The Wine machine is set up first, as a player's Windows comes installed.
        var (code, _, err) = await BoardRun.Run("/usr/bin/wine", ["wineboot", "--init"], Path.GetFullPath(home),
            new Dictionary<string, string>(wine) { ["PATH"] = "/usr/bin:/bin", ["DISPLAY"] = builds.Display }, seconds: 180);
        Assert.True(code == 0, "the Wine machine was not set up: " + err);
        var windows = await BoardRun.Play(builds.Display, Path.GetFullPath(home), "/usr/bin/wine", [exe],
            local: p => "Z:" + p.Replace('/', '\\'), extra: wine, dataFolder: () => Roaming(prefix), seconds: 240);
        var linux = await builds.LinuxBoard();

        Assert.Equal(linux.Board, windows.Board);
        Assert.EndsWith($"hanmo {ReleaseBuilds.Version} (win-x64, .NET {Environment.Version})", windows.Log[0]);
    }

    /// <summary>%APPDATA%\Hanmo in the Wine prefix, whatever the user is called there.</summary>
    private static string Roaming(string prefix) =>
        Directory.GetDirectories(Path.Combine(prefix, "drive_c", "users"))
            .Select(u => Path.Combine(u, "AppData", "Roaming", "Hanmo"))
            .Single(Directory.Exists);

    /// <summary>The images of an icon file, as bytes.</summary>
    private static IEnumerable<byte[]> IconPictures(byte[] ico)
    {
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            var size = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            yield return ico[offset..(offset + size)];
        }
    }
}
