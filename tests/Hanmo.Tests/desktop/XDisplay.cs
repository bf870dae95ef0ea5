using System.Diagnostics;

namespace Hanmo.Tests.Desktop;

/// <summary>
/// An X display for window tests: the one named by HANMO_TEST_DISPLAY, or a virtual frame
/// buffer started on a free display number and stopped afterwards.
/// </summary>
internal sealed class XDisplay : IDisposable
{
    private readonly Process? _server;

    private XDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    public string Name { get; }

    /// <param name="own">A server of the test's own even when HANMO_TEST_DISPLAY names one, for a test that ends it.</param>
    /// <param name="arguments">More of the server's command line, such as an authority file.</param>
    public static XDisplay Acquire(bool own = false, params string[] arguments)
    {
        if (!own && Environment.GetEnvironmentVariable("HANMO_TEST_DISPLAY") is { Length: > 0 } given) return new XDisplay(given, null);
        var info = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd makes the server pick a free number and write it to our pipe once it is ready.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }.Concat(arguments)) info.ArgumentList.Add(a);
        Process server;
        try
        {
            server = Process.Start(info)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("Xvfb is needed for the window test (apt-get install xvfb) or set HANMO_TEST_DISPLAY", e);
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var read = server.StandardOutput.ReadLineAsync();
        if (!read.Wait(TimeSpan.FromSeconds(20)) || read.Result is not { Length: > 0 } number)
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not report a display");
        }
        return new XDisplay(":" + number.Trim(), server);
    }

    /// <summary>Ends the test's own server at once, as a display that goes away under its clients.</summary>
    public void End()
    {
        _server!.Kill();
        _server.WaitForExit();
    }

    public void Dispose()
    {
        if (_server == null) return;
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
