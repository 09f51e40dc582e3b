using System.Runtime.InteropServices;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Finds out, before the window is made, whether there is a display to make it on: on Linux the graphics library
/// crashes the process inside its window set-up when there is none, before it can report anything.
/// </summary>
public static unsafe class DisplayCheck
{
    /// <summary>The exit code of a run that found no display to open its window on.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>
    /// Null when a window can be opened; else one line saying what is missing and how to run <paramref name="command"/>,
    /// the game's own command.
    /// </summary>
    public static string? Problem(string command) =>
        OperatingSystem.IsLinux() ? Problem(Environment.GetEnvironmentVariable("DISPLAY"), CanOpenX11Display, command) : null;

    internal static string? Problem(string? display, Func<string, string?> canOpen, string command)
    {
        string howToRun = $"Run the game on a desktop, or without a screen under xvfb-run (Debian package xvfb), e.g. 'xvfb-run -a {command}'.";
        if (string.IsNullOrWhiteSpace(display)) return $"There is no display to open the window on: DISPLAY is not set. {howToRun}";
        return canOpen(display) is { } why ? $"The display '{display}' (DISPLAY) could not be opened: {why}. {howToRun}" : null;
    }

    /// <summary>Null when the X server answers; else why not.</summary>
    static string? CanOpenX11Display(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint library)) return "the X11 client library libX11.so.6 (Debian package libx11-6) is missing";
        try
        {
            var open = (delegate* unmanaged<sbyte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
            nint connection = open(null);
            if (connection == 0) return "no X server answers there, or it refused the connection";
            close(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
