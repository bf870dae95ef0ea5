using System.Buffers.Binary;
using System.IO.Compression;
using System.Xml;
using System.Xml.Linq;

namespace Hanmo.Tests.Release;

/// <summary>
/// The macOS downloads, checked by what they hold since no Mac is here: an unsigned app bundle
/// each, its Info.plist, the icon set, and the program and native libraries built for the Mac's own processor.
/// </summary>
[Collection(ReleaseCollection.Name)]
public class MacBundleTests(ReleaseBuilds builds)
{
    /// <summary>The first words of a 64-bit Mach-O file: its magic and its processor.</summary>
    private const uint MachO64 = 0xFEEDFACF;

    [BuildFact("macos")]
    public void Each_zip_holds_an_app_bundle_for_its_processor_with_its_plist_icons_assets_and_papers()
    {
        foreach (var (rid, cpu) in new[] { ("osx-x64", 0x01000007u), ("osx-arm64", 0x0100000Cu) })
        {
            var archive = builds.Archive("macos", rid + ".zip");
            using var zip = ZipFile.OpenRead(archive);
            var top = $"hanmo-{ReleaseBuilds.Version}-{rid}/";
            var app = top + "Hanmo.app/Contents/";
            var entries = zip.Entries.ToDictionary(e => e.FullName, StringComparer.Ordinal);

            Assert.All(entries.Keys, n => Assert.StartsWith(top, n));
            foreach (var needed in new[]
                     {
                         app + "Info.plist", app + "PkgInfo", app + "Resources/hanmo.icns", app + "Resources/assets/fonts/hanmo-sans.otf",
                         app + "Resources/assets/sprites/ui/icon.png", app + "Resources/assets/GameData/xml/battle_data.csv",
                         app + "MacOS/hanmo.dll", top + "README-zh.txt", top + "licences/NOTICES.txt",
                     })
                Assert.True(entries.ContainsKey(needed), $"{rid}: {needed} is missing");
            var plist = Plist(Bytes(entries[app + "Info.plist"]));
            var oldest = Version.Parse(plist["LSMinimumSystemVersion"]);
            foreach (var program in new[] { "hanmo", "libraylib.dylib", "libe_sqlite3.dylib", "libcoreclr.dylib" })
            {
                var file = Bytes(entries[app + "MacOS/" + program]);
                Assert.True(BinaryPrimitives.ReadUInt32LittleEndian(file) == MachO64
                    && BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4)) == cpu, $"{rid}: {program} is not built for its Mac");
                // A Mac older than any part of the bundle is told so by the bundle, rather than failing to load it.
                Assert.True(MinimumSystem(file) <= oldest, $"{rid}: {program} needs macOS {MinimumSystem(file)}, the bundle says {oldest}");
            }
            // The mode kept in the zip makes the program runnable once unpacked.
            Assert.True(((entries[app + "MacOS/hanmo"].ExternalAttributes >> 16) & 0b001_001_001) == 0b001_001_001,
                $"{rid}: hanmo is not executable");
            Assert.Equal("icns"u8.ToArray(), Bytes(entries[app + "Resources/hanmo.icns"])[..4]);

            Assert.Equal("hanmo", plist["CFBundleExecutable"]);
            Assert.Equal("hanmo.icns", plist["CFBundleIconFile"]);
            Assert.Equal("APPL", plist["CFBundlePackageType"]);
            Assert.Equal("io.hanmo.Hanmo", plist["CFBundleIdentifier"]);
            // The system compares bundle versions as numbers and dots; the tag is shown beside them.
            Assert.Equal(ReleaseBuilds.Version.Split('-')[0], plist["CFBundleVersion"]);
            Assert.Matches(@"^[0-9]+(\.[0-9]+)*$", plist["CFBundleVersion"]);
            Assert.Equal(ReleaseBuilds.Version, plist["CFBundleShortVersionString"]);
            Assert.Equal("汉末风云", plist["CFBundleDisplayName"]);
            Assert.InRange(new FileInfo(archive).Length, 1, 40L << 20);
            ReadmeSizes.Match(archive, rid + ".zip");
        }
    }

    /// <summary>The oldest macOS a Mach-O file was built for, from its build-version load command.</summary>
    private static Version MinimumSystem(byte[] file)
    {
        var count = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(16));
        for (int i = 0, at = 32; i < count; i++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
            uint? packed = command switch
            {
                0x32 => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 12)),
                0x24 => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 8)),
                _ => null,
            };
            if (packed is { } v) return new Version((int)(v >> 16), (int)((v >> 8) & 0xFF));
            at += BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
        }
        throw new InvalidDataException("no minimum system in the file");
    }

    private static byte[] Bytes(ZipArchiveEntry entry)
    {
        using var s = entry.Open();
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    }

    /// <summary>The text values of a property list's top dictionary, by key.</summary>
    private static Dictionary<string, string> Plist(byte[] xml)
    {
        // Its document type names a file on Apple's site: not fetched, only passed over.
        using var reader = XmlReader.Create(new MemoryStream(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        var dict = XDocument.Load(reader).Root!.Element("dict")!.Elements().ToList();
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i + 1 < dict.Count; i += 2)
            if (dict[i].Name == "key") values[dict[i].Value] = dict[i + 1].Value;
        return values;
    }
}
