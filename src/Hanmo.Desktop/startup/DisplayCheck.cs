using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Hanmo.Desktop.Startup;

/// <summary>
/// Asks, before the window library does, whether there is a display to open the window on and
/// OpenGL to draw it with: on Linux the library crashes without a word when DISPLAY is unset,
/// names a display where no X server answers (a Wayland session without XWayland has none) or
/// offers no usable OpenGL 3.3. The connection that answered is held until the window is open: an X server
/// with no other client (a bare Xvfb) resets itself when its last client leaves, and the
/// window's own connection would wait on that reset (about 60 ms of the start).
/// </summary>
internal sealed partial class DisplayCheck : IDisposable
{
    private const int Attempts = 4;
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(250);
    private IntPtr _connection;
    private Thread? _readying;
    private IntPtr _readyingConnection;

    private DisplayCheck(string? problem, IntPtr connection, string? toRemember = null)
    {
        Problem = problem;
        _connection = connection;
        ToRemember = toRemember;
    }

    /// <summary>The circumstances in which OpenGL was found (or last found) usable, to be noted again once the window has opened; null when not asked.</summary>
    public string? ToRemember { get; }

    /// <summary>Why no window can be opened, or null when a display answers (or cannot be asked).</summary>
    public string? Problem { get; }

    /// <summary>The size of the display's screen in pixels (all of its monitors); zero when not known.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            if (_connection == IntPtr.Zero) return Vector2.Zero;
            var screen = XDefaultScreen(_connection);
            return new Vector2(XDisplayWidth(_connection, screen), XDisplayHeight(_connection, screen));
        }
    }

    /// <param name="dataDir">Where the word of the last check is kept (<see cref="OpenGlVerdict"/>).</param>
    public static DisplayCheck Ask(string dataDir)
    {
        if (!OperatingSystem.IsLinux()) return new DisplayCheck(null, IntPtr.Zero);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        // The window library speaks only to an X server: a Wayland session serves it through XWayland, which sets DISPLAY.
        if (string.IsNullOrEmpty(display))
            return new DisplayCheck(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "缺少 X 显示服务：未设置 DISPLAY / no display to open the window on: DISPLAY is not set (under Xvfb, start it and set DISPLAY=:99)"
                : "缺少 X 显示服务：Wayland 会话需要 XWayland / no X server to open the window on: this Wayland session has no XWayland (DISPLAY is not set); install or turn on XWayland",
                IntPtr.Zero);
        try
        {
            // A server busy with other clients (a login session still starting, a loaded machine)
            // may refuse a connection now and take it a moment later: ask a few times first.
            for (var attempt = 1; ; attempt++)
            {
                var connection = XOpenDisplay(null);
                if (connection != IntPtr.Zero)
                {
                    var circumstances = OpenGlVerdict.Circumstances(connection, display);
                    if (OpenGlVerdict.Holds(dataDir, circumstances))
                    {
                        var check = new DisplayCheck(null, connection, circumstances);
                        check.ReadyDriverBeside();
                        return check;
                    }
                    if (OpenGlCheck.Problem(connection, display) is not { } noGl) return new DisplayCheck(null, connection, circumstances);
                    _ = XCloseDisplay(connection);
                    return new DisplayCheck(noGl, IntPtr.Zero);
                }
                if (attempt == Attempts)
                    return new DisplayCheck(ServerListens(display)
                        ? $"X 显示服务拒绝连接：DISPLAY={display} / the X server at DISPLAY={display} refused the connection: the game is not allowed on that display "
                            + $"(XAUTHORITY={Environment.GetEnvironmentVariable("XAUTHORITY") ?? "not set"}; is it the session's authority file?)"
                        : $"缺少 X 显示服务：DISPLAY={display} 无应答 / no display to open the window on: no X server answers at DISPLAY={display} "
                            + (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                                ? "(is it running? under Xvfb, start it first)"
                                : "(a Wayland session serves the window through XWayland: is it installed and on?)"), IntPtr.Zero);
                Thread.Sleep(RetryPause);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library reports for itself.
            return new DisplayCheck(null, IntPtr.Zero);
        }
    }

    /// <summary>
    /// Whether an X server takes connections at the display named: one that does, but would not
    /// take the game's, refused it (most often for want of the right authority cookie).
    /// </summary>
    private static bool ServerListens(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var number = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)) return false;
        var host = display[..colon];
        try
        {
            using var socket = host is "" or "unix"
                ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
                : new Socket(SocketType.Stream, ProtocolType.Tcp);
            EndPoint server = host is "" or "unix" ? new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{n}") : new DnsEndPoint(host, 6000 + n);
            // A host far away that does not answer is not waited for long.
            return socket.ConnectAsync(server).Wait(TimeSpan.FromSeconds(1));
        }
        catch (Exception e) when (e is SocketException or AggregateException)
        {
            return false;
        }
    }

    /// <summary>Readies the GL driver on a connection and a thread of their own while the start goes on (<see cref="OpenGlCheck.ReadyDriver"/>).</summary>
    private void ReadyDriverBeside()
    {
        _readying = new Thread(() =>
        {
            _readyingConnection = XOpenDisplay(null);
            if (_readyingConnection != IntPtr.Zero) OpenGlCheck.ReadyDriver(_readyingConnection);
        }) { Name = "driver", IsBackground = true };
        _readying.Start();
    }

    /// <summary>Lets the connection go; called once the window is open, or when the start ends before that.</summary>
    public void Dispose()
    {
        _readying?.Join();
        _readying = null;
        if (_readyingConnection != IntPtr.Zero) _ = XCloseDisplay(_readyingConnection);
        _readyingConnection = IntPtr.Zero;
        if (_connection == IntPtr.Zero) return;
        _ = XCloseDisplay(_connection);
        _connection = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);
}
