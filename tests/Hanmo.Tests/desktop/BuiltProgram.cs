using System.Diagnostics;

namespace Hanmo.Tests.Desktop;

/// <summary>Finds and starts a program of this repository as built beside these tests (same configuration).</summary>
internal static class BuiltProgram
{
    /// <summary>The built dll of a project, as "src/Hanmo.Desktop" and "hanmo".</summary>
    public static string Dll(string project, string assembly)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var path = Path.Combine(Assets.RepoPaths.Root, project, "bin", output.Parent!.Name, output.Name, assembly + ".dll");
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
