using System.Diagnostics;

namespace Hanmo.Tests.Reliability;

/// <summary>
/// Runs a program with a cap on the size of any file it writes, so its writes fail past the cap
/// as they would on a full disk. Works for any user; the signal a capped write raises is ignored,
/// so the write returns an error instead of ending the program.
/// </summary>
internal static class FileSizeLimit
{
    public static ProcessStartInfo Wrap(ProcessStartInfo program, int kilobytes)
    {
        var wrapped = new ProcessStartInfo("bash")
        {
            RedirectStandardOutput = program.RedirectStandardOutput,
            RedirectStandardError = program.RedirectStandardError,
            UseShellExecute = false,
        };
        // The runtime maps its code through a file of its own unless told not to; the cap would stop it starting.
        wrapped.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        foreach (var (key, value) in program.Environment) wrapped.Environment[key] = value;
        wrapped.ArgumentList.Add("-c");
        wrapped.ArgumentList.Add($"ulimit -f {kilobytes}; trap '' XFSZ; exec \"$@\"");
        wrapped.ArgumentList.Add("capped");
        wrapped.ArgumentList.Add(program.FileName);
        foreach (var a in program.ArgumentList) wrapped.ArgumentList.Add(a);
        return wrapped;
    }
}
