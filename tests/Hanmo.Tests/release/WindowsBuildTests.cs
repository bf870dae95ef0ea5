/*
 * Checks the Windows archive that the shared `ReleaseBuilds` fixture makes, in two ways: by
 * reading the zip and the bytes of `hanmo.exe`, and by running the unpacked program under Wine.
 * The fixture builds and unpacks once, on first demand, and lends one X display to the runs. Each
 * Wine test first calls `WineMachine` with a name of its own, which gives it a separate home
 * folder and Wine prefix, then hands the returned variables to `BoardRun`. Paths given to the game
 * are rewritten from Unix to Wine's `Z:` drive, while the test reads the same files by their Unix
 * paths.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Reflection.PortableExecutable;
using System.Text;
using System.Xml.Linq;
using Hanmo.Tests.Assets;
using Hanmo.Tests.Desktop;

namespace Hanmo.Tests.Release;

/// <summary>
/// The Windows download: one folder zipped, the icon built into hanmo.exe, a program of the
/// window system that names the game and says how it scales, and runs under Wine: one that
/// plays a new character to the same board as the Linux build, its save in %APPDATA%\Hanmo, and
/// one started as Explorer starts it, with no console, that shows the game's window alone.
/// </summary>
[Collection(ReleaseCollection.Name)]
public class WindowsBuildTests(ReleaseBuilds builds)
{
    private const string Ending = "win-x64.zip";

    /// <summary>
    /// The archive's name without `.zip`, and also the one folder at its top:
    /// `hanmo-9.8.7-test.1-win-x64`.
    /// </summary>
    private static string Folder => $"hanmo-{ReleaseBuilds.Version}-win-x64";

    [BuildFact("windows")]
    public void The_zip_holds_one_self_contained_folder_with_the_icon_in_the_program_and_the_papers()
    {
        var archive = builds.Archive("windows", Ending);
        using var zip = ZipFile.OpenRead(archive);
        var names = zip.Entries.Select(e => e.FullName.Replace('\\', '/')).ToHashSet(StringComparer.Ordinal);

        // The slash matters: without it a second top folder whose name merely begins the same way
        // would pass.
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
        // An entry's stream only unpacks forward, so it is copied to memory, where the whole
        // program can be searched for each picture.
        using (var s = zip.GetEntry($"{Folder}/hanmo.exe")!.Open()) s.CopyTo(exe);
        var program = exe.ToArray();
        Assert.Equal("MZ"u8.ToArray(), program[..2]);
        // A program's icon resources keep each picture's bytes as the icon file has them and only
        // the directory around them differs, so a plain byte search finds them.
        foreach (var picture in IconPictures(File.ReadAllBytes(Path.Combine(RepoPaths.Root, "tools/release/icons/hanmo.ico"))))
            Assert.True(program.AsSpan().IndexOf(picture) >= 0, "an icon picture is missing from hanmo.exe");
        // The ceiling is 40 × 1,048,576 = 41,943,040 bytes, about 41.9 of the README's MB; the
        // floor of 1 refuses an empty file.
        Assert.InRange(new FileInfo(archive).Length, 1, 40L << 20);
        ReadmeSizes.Match(archive, Ending);
    }

    [BuildFact("windows")]
    public void The_program_belongs_to_the_window_system_names_the_game_and_declares_its_scaling_and_systems()
    {
        var program = File.ReadAllBytes(Path.Combine(builds.Unpacked("windows", Ending), Folder, "hanmo.exe"));

        // A program of the console would open a console window beside the game.
        using (var pe = new PEReader(new MemoryStream(program)))
            Assert.Equal(Subsystem.WindowsGui, pe.PEHeaders.PEHeader!.Subsystem);
        // `First` gives null when the program has no such resource, and a missing string makes the
        // lookups below throw, so either fails the test.
        var version = WindowsResources.VersionStrings(WindowsResources.First(program, WindowsResources.VersionType)!);
        Assert.Equal("汉末风云 (Hanmo)", version["ProductName"]);
        Assert.Equal("汉末风云 (Hanmo)", version["FileDescription"]);
        Assert.Equal("hanmo.exe", version["OriginalFilename"]);
        Assert.Equal(ReleaseBuilds.Version, version["ProductVersion"]);
        Assert.Matches(@"^Copyright \(c\) 20\d\d", version["LegalCopyright"]);
        Assert.False(string.IsNullOrWhiteSpace(version["CompanyName"]));

        // Decoding keeps a byte order mark as a character, and the XML parser refuses one, or a
        // padding NUL, so both are trimmed first.
        var manifest = XDocument.Parse(Encoding.UTF8.GetString(WindowsResources.First(program, WindowsResources.ManifestType)!).Trim('\uFEFF', '\0'));
        // Matches on the local name because a manifest's elements belong to several XML
        // namespaces; an absent element gives null, which fails the comparison.
        string? Text(string name) => manifest.Descendants().FirstOrDefault(e => e.Name.LocalName == name)?.Value;
        Assert.Equal("PerMonitorV2", Text("dpiAwareness"));
        Assert.Equal("true/pm", Text("dpiAware"));
        // Windows 10 and 11 share one mark.
        Assert.Contains(manifest.Descendants().Where(e => e.Name.LocalName == "supportedOS"),
            e => (string?)e.Attribute("Id") == "{8e0f7a12-bfb3-4fe8-b9a5-48fd50a15a9a}");
        // `Single` also fails when the element is absent or given twice. With `asInvoker` Windows
        // starts the game without asking for administrator rights.
        Assert.Equal("asInvoker", (string?)manifest.Descendants().Single(e => e.Name.LocalName == "requestedExecutionLevel").Attribute("level"));
    }

    [BuildFact("windows")]
    public async Task Under_wine_a_start_with_no_console_shows_the_game_window_alone_and_a_piped_one_still_prints()
    {
        var (exe, home, wine) = await WineMachine("wine-explorer");
        var data = Path.Combine(home, "data");
        var script = Path.Combine(home, "look.txt");
        // The wait keeps the window up while the loop below polls for it; `quit` then ends the
        // run.
        File.WriteAllText(script, "wait 3\nquit\n");
        // Wine shows the Unix root as drive Z, so `/tmp/a` becomes `Z:\tmp\a`.
        var local = (string p) => "Z:" + p.Replace('/', '\\');
        var env = new Dictionary<string, string>(wine) { ["PATH"] = "/usr/bin:/bin", ["DISPLAY"] = builds.Display };

        // As Explorer starts a program: in a fresh console of its own if it is a program of the console.
        var started = BoardRun.Run("/usr/bin/wine", ["start", "/wait", "/unix", exe, "--data-dir", local(data), "--script", local(script)],
            home, env, seconds: 120);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        string[] shown;
        // Each pass stores the names it saw, so a failure can list the last ones. A run that ends
        // early fails at once instead of using up the 60 seconds.
        while (!(shown = NamedWindows()).Contains(GameTitle))
        {
            Assert.True(DateTime.UtcNow < deadline && !started.IsCompleted, "the game's window was never shown: " + string.Join(", ", shown));
            await Task.Delay(100);
        }
        // The exact list is what catches a console window beside the game. It can be exact on a
        // shared display because xUnit runs the tests of one collection one after another.
        Assert.Equal([GameTitle], NamedWindows());
        var (code, _, err) = await started;
        // With `/wait`, `start` exits with the code of the program it started, so this is the
        // game's own result.
        Assert.True(code == 0, err);
        Assert.Contains("hanmo closed", File.ReadAllText(Path.Combine(data, "hanmo.log")));

        var (versionCode, output, _) = await BoardRun.Run("/usr/bin/wine", [exe, "--version"], home, env, seconds: 120);
        Assert.Equal(0, versionCode);
        Assert.Equal($"hanmo {ReleaseBuilds.Version}", output.Trim());
    }

    [BuildFact("windows")]
    public async Task Under_wine_the_end_of_the_session_closes_the_game_as_quitting_does()
    {
        var (exe, home, wine) = await WineMachine("wine-logout");
        var data = Path.Combine(home, "data");
        var board = Path.Combine(home, "board.txt");
        var script = Path.Combine(home, "play.txt");
        var local = (string p) => "Z:" + p.Replace('/', '\\');
        // The dumped file is the signal that the board is reached; the long wait after it keeps
        // the game running, so that the session's end is what closes it.
        File.WriteAllText(script, PlayScripts.NewPlayerToTheBoard + $"\ndump {local(board)}\nwait 60\n");
        var env = new Dictionary<string, string>(wine) { ["PATH"] = "/usr/bin:/bin", ["DISPLAY"] = builds.Display };
        var playing = BoardRun.Run("/usr/bin/wine", [exe, "--data-dir", local(data), "--script", local(script)], home, env, seconds: 180);
        var deadline = DateTime.UtcNow.AddSeconds(120);
        while (!File.Exists(board))
        {
            Assert.True(DateTime.UtcNow < deadline && !playing.IsCompleted, "the board was never reached");
            await Task.Delay(100);
        }

        // As a logout does: every window is asked, then told, that the session ends.
        var (ended, _, endErr) = await BoardRun.Run("/usr/bin/wine", ["wineboot", "--end-session"], home, env, seconds: 60);
        Assert.True(ended == 0, endErr);
        var (code, _, err) = await playing;

        Assert.True(code == 0, $"exit code {code}: {err}");
        var log = File.ReadAllText(Path.Combine(data, "hanmo.log"));
        var told = log.IndexOf("the session ends: the game closes", StringComparison.Ordinal);
        // The second search begins at the first message, so only a close logged after it counts.
        // Testing `told` first matters: a start of -1 would make `IndexOf` throw.
        Assert.True(told >= 0 && log.IndexOf("hanmo closed", told, StringComparison.Ordinal) > told, log);
        using var store = global::Hanmo.Desktop.Storage.SqliteSettings.Open(data);
        // The fallback is 0, so a 1 can only come from the save on disk.
        Assert.Equal(1, store.Get(global::Hanmo.SaveKeys.SelectStep, 0));
    }

    private const string GameTitle = global::Hanmo.Desktop.HostTexts.WindowTitle;

    /// <summary>The names of the shown windows that have one (Wine keeps a few nameless ones of its own).</summary>
    private string[] NamedWindows() =>
        Xdo.Search(builds.Display, "--onlyvisible", "--name", ".")
            .Select(w => Xdo.NameOf(builds.Display, w))
            .Where(n => n.Length > 0)
            .ToArray();

    /// <summary>The unpacked program and a Wine machine of its own, set up as a player's Windows comes installed.</summary>
    private async Task<(string Exe, string Home, Dictionary<string, string> Wine)> WineMachine(string player)
    {
        var exe = Path.Combine(builds.Unpacked("windows", Ending), Folder, "hanmo.exe");
        // Climbs from `unpacked-…/hanmo-…/hanmo.exe` to the unpacked folder, then beside it:
        // `wine-player` lands directly in the fixture's temporary folder. Two calls with one name
        // would share a machine.
        var home = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(exe)!)!, "..", player));
        Directory.CreateDirectory(home);
        var wine = new Dictionary<string, string> { ["WINEPREFIX"] = Path.Combine(home, "prefix"), ["WINEDEBUG"] = "-all" };
        // Creating the prefix here keeps its slow first setup out of the callers' deadlines. PATH
        // and DISPLAY go into a copy, so the returned dictionary holds only Wine's two variables.
        var (code, _, err) = await BoardRun.Run("/usr/bin/wine", ["wineboot", "--init"], home,
            new Dictionary<string, string>(wine) { ["PATH"] = "/usr/bin:/bin", ["DISPLAY"] = builds.Display }, seconds: 180);
        Assert.True(code == 0, "the Wine machine was not set up: " + err);
        return (exe, home, wine);
    }

    [BuildFact("windows")]
    public async Task Under_wine_a_new_player_reaches_the_same_board_as_on_linux_and_the_save_is_in_the_roaming_folder()
    {
        var (exe, home, wine) = await WineMachine("wine-player");
        var prefix = wine["WINEPREFIX"];
        // The save folder is passed as a function because the game creates it while running;
        // `Roaming` throws if no user has one yet.
        var windows = await BoardRun.Play(builds.Display, Path.GetFullPath(home), "/usr/bin/wine", [exe],
            local: p => "Z:" + p.Replace('/', '\\'), extra: wine, dataFolder: () => Roaming(prefix), seconds: 240);
        var linux = await builds.LinuxBoard();

        Assert.Equal(linux.Board, windows.Board);
        // `Environment.Version` is the runtime of the tests, so the one packed with the game must
        // have the same version.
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
        // An icon file opens with three 16-bit numbers, the third being the count of pictures,
        // hence offset 4.
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            // Entries of 16 bytes follow the 6-byte header, so the third (`i` = 2) starts at 38.
            // Its size is at byte 8 and its place, counted from the file's start, at byte 12.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            var size = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            yield return ico[offset..(offset + size)];
        }
    }
}
