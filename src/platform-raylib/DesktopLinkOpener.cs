using System.ComponentModel;
using System.Diagnostics;
using ZombieHunt.Platform.App;

namespace ZombieHunt.Platform.Raylib;

/// <summary>Opens links with the desktop's opener, started directly (never through a shell).</summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    public bool Open(string url)
    {
        try
        {
            using Process? opener = Process.Start(DesktopOpenCommand.For(url));
            return opener is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
