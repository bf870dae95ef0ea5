using Hanmo.Tests.Desktop;

namespace Hanmo.Tests.Reliability;

/// <summary>
/// The built desktop game copied, as an installer would put it, into a folder of the test's
/// choosing, with its own assets/ that a test may damage without touching the real build.
/// </summary>
internal sealed class CopiedBuild
{
    private CopiedBuild(string folder) => Folder = folder;

    public string Folder { get; }

    public string Dll => Path.Combine(Folder, "hanmo.dll");

    public string Asset(string relative) => Path.Combine(Folder, "assets", relative);

    public static CopiedBuild To(string folder)
    {
        var built = Path.GetDirectoryName(BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"))!;
        Copy(built, folder);
        return new CopiedBuild(folder);
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.EnumerateDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
