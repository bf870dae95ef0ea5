/*
 * Checks the Linux release archive in two ways: by reading the packed tar in memory and by running
 * the unpacked program. The content tests pass the archive through Entries, which turns it into a
 * map from path to mode and bytes, and then assert on that map without writing anything to disk.
 * The last test takes the unpacked folder and the board run from the ReleaseBuilds object that the
 * collection shares. Each test runs only if HANMO_BUILD_TESTS lists linux.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Release;

/// <summary>The Linux download: what the archive holds, and that it plays on a machine with no .NET.</summary>
[Collection(ReleaseCollection.Name)]
public class LinuxArchiveTests(ReleaseBuilds builds)
{
    private string Archive => builds.Archive("linux", ReleaseBuilds.LinuxArchive);

    [BuildFact("linux")]
    public void The_archive_holds_the_native_program_its_assets_papers_desktop_entry_and_icons_in_one_folder()
    {
        var entries = Entries(Archive);
        var top = ReleaseBuilds.LinuxFolder + "/";

        Assert.All(entries.Keys, name => Assert.StartsWith(top, name));
        var program = entries[top + "hanmo"];
        // HasFlag with two bits combined needs both of them, so a program only its owner may
        // execute fails here.
        Assert.True(program.Mode.HasFlag(UnixFileMode.UserExecute | UnixFileMode.OtherExecute), "hanmo is not executable");
        foreach (var needed in new[]
                 {
                     "libraylib.so", "libe_sqlite3.so", "assets/fonts/hanmo-sans.otf", "assets/sprites/ui/icon.png",
                     "assets/GameData/xml/battle_data.csv", "assets/sounds/btn.wav", "README-zh.txt",
                     "licences/NOTICES.txt", "licences/MIT.txt", "licences/zlib.txt", "licences/Apache-2.0.txt",
                     "licences/LICENSE-hanmo-sans.txt", "licences/LICENSE-hanmo-brush.txt",
                     "share/applications/hanmo.desktop", "share/metainfo/io.hanmo.Hanmo.metainfo.xml",
                 })
            Assert.True(entries.ContainsKey(top + needed), needed + " is missing");
        // Compiled ahead: no assemblies for a runtime to load, and no debugging files.
        Assert.DoesNotContain(entries.Keys, n => n.EndsWith(".dll", StringComparison.Ordinal)
            || n.EndsWith(".pdb", StringComparison.Ordinal) || n.EndsWith(".dbg", StringComparison.Ordinal));
        Assert.Contains("版本 " + ReleaseBuilds.Version, entries[top + "README-zh.txt"].Text);
        foreach (var px in new[] { 48, 128, 256 })
            Assert.Equal((px, px), PngSize(entries[$"{top}share/icons/hicolor/{px}x{px}/apps/hanmo.png"].Bytes));
        // 40L << 20 is 41,943,040 bytes, or 40 MiB; the lower bound of 1 rejects an empty archive.
        Assert.InRange(new FileInfo(Archive).Length, 1, 40L << 20);
        ReadmeSizes.Match(Archive, ReleaseBuilds.LinuxArchive);
    }

    [BuildFact("linux")]
    public void Programs_and_libraries_are_0755_and_every_other_file_0644()
    {
        var entries = Entries(Archive);
        var top = ReleaseBuilds.LinuxFolder + "/";
        // Each group of three bits is one octal digit for owner, group and others: 111 101 101 is
        // 755 and 110 100 100 is 644. Modes are compared whole, so an extra bit such as setuid
        // fails as well.
        const UnixFileMode program = (UnixFileMode)0b111_101_101, other = (UnixFileMode)0b110_100_100;

        foreach (var name in new[] { "hanmo", "libraylib.so", "libe_sqlite3.so" })
            Assert.Equal(program, entries[top + name].Mode);
        var rest = entries.Where(e => !e.Key.EndsWith("/hanmo", StringComparison.Ordinal) && !e.Key.EndsWith(".so", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so this first proves that the filter left real files
        // to check.
        Assert.Contains(rest, e => e.Key.EndsWith("licences/NOTICES.txt", StringComparison.Ordinal));
        Assert.All(rest, e => Assert.True(e.Value.Mode == other, $"{e.Key} is {Convert.ToString((int)e.Value.Mode, 8)}"));
    }

    [BuildFact("linux")]
    public void The_desktop_entry_and_the_metadata_name_the_program_the_icon_and_this_release()
    {
        var entries = Entries(Archive);
        var top = ReleaseBuilds.LinuxFolder + "/";

        // Assert.Contains on an array compares whole lines, so "Exec=hanmo" with an argument after
        // it would not match. Splitting on \n alone leaves any \r on its line, which makes Windows
        // line endings fail too.
        var desktop = entries[top + "share/applications/hanmo.desktop"].Text.Split('\n');
        Assert.Equal("[Desktop Entry]", desktop[0]);
        Assert.Contains("Type=Application", desktop);
        Assert.Contains("Exec=hanmo", desktop);
        Assert.Contains("Icon=hanmo", desktop);
        Assert.Contains("Name[zh_CN]=汉末风云", desktop);
        // A dock ties the running window to this entry by the window's class.
        Assert.Contains("StartupWMClass=" + global::Hanmo.Desktop.Window.GameWindow.ClassName, desktop);
        var info = XDocument.Parse(entries[top + "share/metainfo/io.hanmo.Hanmo.metainfo.xml"].Text).Root!;
        Assert.Equal("io.hanmo.Hanmo", info.Element("id")!.Value);
        Assert.Equal("hanmo.desktop", info.Element("launchable")!.Value);
        // Element returns the first match, so the release being built must be the first one listed
        // in the metadata.
        Assert.Equal(ReleaseBuilds.Version, info.Element("releases")!.Element("release")!.Attribute("version")!.Value);
        Assert.Matches(@"^\d{4}-\d{2}-\d{2}$", info.Element("releases")!.Element("release")!.Attribute("date")!.Value);
    }

    [BuildFact("linux")]
    public async Task Unpacked_into_an_empty_folder_it_starts_with_no_dotnet_and_a_new_player_reaches_the_board()
    {
        var folder = Path.Combine(builds.Unpacked("linux", ReleaseBuilds.LinuxArchive), ReleaseBuilds.LinuxFolder);
        using var home = new TempFolder();

        var (code, output, _) = await BoardRun.Run(Path.Combine(folder, "hanmo"), ["--version"], home.Path);
        var played = await builds.LinuxBoard();

        Assert.Equal((0, $"hanmo {ReleaseBuilds.Version}\n"), (code, output));
        Assert.Contains(played.Board, l => DumpLine.Parse(l) is { Path: "btn_move", Kind: "button" });
        // Environment.Version is the runtime running these tests, so the program must have been
        // built with the same .NET version. EndsWith leaves room for whatever the log puts before
        // the message.
        Assert.EndsWith($"hanmo {ReleaseBuilds.Version} (linux-x64, .NET {Environment.Version}, compiled ahead)", played.Log[0]);
        Assert.Contains(played.Log, l => l.Contains("hanmo starting: assets " + folder, StringComparison.Ordinal));
    }

    internal sealed record Entry(UnixFileMode Mode, byte[] Bytes)
    {
        /// <summary>
        /// GetString keeps a byte order mark as a character, so a desktop entry saved with one
        /// would fail the check of its first line.
        /// </summary>
        public string Text => System.Text.Encoding.UTF8.GetString(Bytes);
    }

    /// <summary>Every file of a .tar.gz by its path, with its mode and bytes.</summary>
    internal static Dictionary<string, Entry> Entries(string archive)
    {
        var files = new Dictionary<string, Entry>(StringComparer.Ordinal);
        using var gz = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
        using var tar = new TarReader(gz);
        while (tar.GetNextEntry() is { } e)
        {
            // Folders and links are skipped, so a library packed as a symbolic link would count as
            // missing.
            if (e.EntryType is not (TarEntryType.RegularFile or TarEntryType.V7RegularFile)) continue;
            // The gzip stream only moves forward, so the bytes are copied out before the next
            // entry is read. An empty file may have no data stream and becomes an empty array.
            using var bytes = new MemoryStream();
            e.DataStream?.CopyTo(bytes);
            // "./top/hanmo" and "top/hanmo" both become "top/hanmo". If a path occurs twice the
            // later entry wins, as it would when unpacking.
            files[e.Name.TrimStart('.', '/')] = new Entry(e.Mode, bytes.ToArray());
        }
        return files;
    }

    /// <summary>
    /// A PNG opens with an 8-byte signature, then the header chunk's 4-byte length and 4-byte type,
    /// which puts the width at byte 16 and the height at byte 20. Both are big-endian: 00 00 00 30
    /// is 48.
    /// </summary>
    internal static (int Width, int Height) PngSize(byte[] png) =>
        (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4)));
}
