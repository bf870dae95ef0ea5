using System.Diagnostics;

namespace Hanmo.Tests.Desktop;

/// <summary>Finds and starts a program of this repository as built beside these tests (same configuration).</summary>
internal static class BuiltProgram
{
    public static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Hanmo.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException("the repository root (Hanmo.slnx) is not above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The built dll of a project, as "src/Hanmo.Desktop" and "hanmo".</summary>
    public static string Dll(string project, string assembly)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var path = Path.Combine(RepoRoot, project, "bin", output.Parent!.Name, output.Name, assembly + ".dll");
        if (!File.Exists(path)) throw new FileNotFoundException("build the solution first; not found: " + path);
        return path;
    }

    public static ProcessStartInfo Start(string dll, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }
}
