using System.Diagnostics;

namespace ZombieHunt.Platform.App;

/// <summary>The desktop opener's command line for a link: the link is one argument and no shell is involved.</summary>
public static class DesktopOpenCommand
{
    public const string Program = "xdg-open";

    public static ProcessStartInfo For(string url)
    {
        var start = new ProcessStartInfo(Program) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }
}
