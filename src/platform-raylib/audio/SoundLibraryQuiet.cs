using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Keeps the sound libraries' own complaints off standard error: on a machine without a sound card the Linux sound
/// library writes dozens of lines as the audio device opens, which the game's one "no audio device" line says better.
/// </summary>
internal static unsafe class SoundLibraryQuiet
{
    /// <summary>Opens the device through <paramref name="open"/>; the Linux sound library's error lines stay dropped for the rest of the run.</summary>
    public static T While<T>(Func<T> open)
    {
        SilenceAlsa();
        // The graphics library's own warning that no playback device started repeats the game's line too.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            return open();
        }
        finally
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>The Linux sound library takes a handler for its error lines; one that does nothing drops them.</summary>
    static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    // The handler's C form takes more arguments after the format; they are read by no one here, so none are declared.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }
}
