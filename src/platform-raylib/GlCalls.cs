using System.Reflection;
using System.Runtime.InteropServices;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// The few GL 1.1 calls Raylib does not wrap, taken straight from the system's GL library: which renderer runs the
/// context, and a flush that hands the queued work to the rasteriser early.
/// </summary>
internal static unsafe partial class GlCalls
{
    const string Library = "GL";
    const uint Renderer = 0x1F01;

    static GlCalls() => NativeLibrary.SetDllImportResolver(typeof(GlCalls).Assembly, Resolve);

    /// <summary>The GL renderer's name for the current context, empty where it cannot be read.</summary>
    public static string RendererName()
    {
        try
        {
            return Marshal.PtrToStringAnsi((nint)glGetString(Renderer)) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>Starts the queued GL work without waiting for it; a no-op where the GL library cannot be found.</summary>
    public static void Flush()
    {
        if (!flushable) return;
        try
        {
            glFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            flushable = false;
        }
    }

    static bool flushable = true;

    static nint Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return 0;
        foreach (var candidate in Candidates)
            if (NativeLibrary.TryLoad(candidate, out nint handle)) return handle;
        return 0;
    }

    static readonly string[] Candidates = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];

    [LibraryImport(Library)]
    private static partial byte* glGetString(uint name);

    [LibraryImport(Library)]
    private static partial void glFlush();
}
