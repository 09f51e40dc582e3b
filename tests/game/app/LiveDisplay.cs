using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace ZombieHunt.Game.Tests.App;

/// <summary>
/// Whether DISPLAY names an X server that takes connections. A DISPLAY left behind by a closed session or a stopped
/// Xvfb names nothing, and a window opened there fails; the window tests then make their own display instead.
/// </summary>
internal static class LiveDisplay
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);
    static readonly Lazy<bool> here = new(() => Answers(Environment.GetEnvironmentVariable("DISPLAY")));

    public static bool Here => here.Value;

    /// <summary>True when a connection to the display's socket is taken: ":N" on this machine, or "host:N" over TCP.</summary>
    public static bool Answers(string? display)
    {
        if (string.IsNullOrEmpty(display)) return false;
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        string host = display[..colon];
        string number = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return false;
        if (host is not ("" or "unix")) return Connects(new Socket(SocketType.Stream, ProtocolType.Tcp), new DnsEndPoint(host, 6000 + n));
        // The server's socket in the file system, or in Linux's abstract names where /tmp is not shared with it.
        string path = $"/tmp/.X11-unix/X{n}";
        return Connects(UnixSocket(), new UnixDomainSocketEndPoint(path)) || Connects(UnixSocket(), new UnixDomainSocketEndPoint("\0" + path));
    }

    static Socket UnixSocket() => new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

    static bool Connects(Socket socket, EndPoint at)
    {
        using (socket)
        {
            try
            {
                return socket.ConnectAsync(at).Wait(Patience);
            }
            catch (AggregateException e) when (e.InnerException is SocketException)
            {
                return false;
            }
        }
    }
}
