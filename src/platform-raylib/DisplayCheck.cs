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

    /// <summary>A display answers within milliseconds; one that has not by then never will.</summary>
    public static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(5);

    /// <summary>Below this colour depth the graphics library finds no frame buffer it can draw to, and crashes.</summary>
    const int MinimumDepth = 16;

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
        // A server that takes the connection and never answers would hold the start for ever: the check is left waiting.
        var check = Task.Run(() => canOpen(display));
        if (!check.Wait(AnswerLimit)) return $"The display '{display}' (DISPLAY) could not be opened: it took the connection but did not answer within {AnswerLimit.TotalSeconds:0} s. {howToRun}";
        return check.Result is { } why ? $"The display '{display}' (DISPLAY) could not be opened: {why}. {howToRun}" : null;
    }

    /// <summary>Null when the X server answers and can give the window its OpenGL frame buffer; else why not.</summary>
    static string? CanOpenX11Display(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint library)) return "the X11 client library libX11.so.6 (Debian package libx11-6) is missing";
        try
        {
            var open = (delegate* unmanaged<sbyte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
            nint connection = open(null);
            if (connection == 0) return "no X server answers there, or it refused the connection";
            try
            {
                return CanDrawOn(library, connection);
            }
            finally
            {
                close(connection);
            }
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    /// <summary>Null when the server has the OpenGL extension and a deep enough screen, without which the window set-up crashes.</summary>
    static string? CanDrawOn(nint library, nint connection)
    {
        var queryExtension = (delegate* unmanaged<nint, sbyte*, int*, int*, int*, int>)NativeLibrary.GetExport(library, "XQueryExtension");
        var defaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XDefaultScreen");
        var defaultDepth = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(library, "XDefaultDepth");
        int opcode, firstEvent, firstError;
        fixed (byte* name = "GLX\0"u8)
            if (queryExtension(connection, (sbyte*)name, &opcode, &firstEvent, &firstError) == 0)
                return "the X server has no OpenGL (GLX) extension";
        int depth = defaultDepth(connection, defaultScreen(connection));
        return depth < MinimumDepth ? $"its screen has {depth}-bit colour, and the game needs at least {MinimumDepth}-bit" : null;
    }
}
