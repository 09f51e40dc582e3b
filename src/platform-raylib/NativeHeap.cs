using System.Runtime.InteropServices;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// The C library's heap, where the graphics and sound libraries allocate. glibc keeps what they free for reuse and
/// hands it back to the system only when asked; elsewhere there is nothing to ask and the calls do nothing.
/// </summary>
public static class NativeHeap
{
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;

    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Call before the graphics library loads. Blocks of 256 KB and more (uploads of textures and vertex buffers) get
    /// pages of their own that go back to the system when freed. glibc would otherwise raise that limit to the largest
    /// block freed so far, up to 32 MB, and keep such blocks in its heap for good.
    /// </summary>
    public static void KeepLargeBlocksApart() => Ask(static () =>
    {
        mallopt(MmapThreshold, 256 << 10);
        mallopt(TrimThreshold, 1 << 20);
    });

    /// <summary>Returns the free memory of every arena to the system.</summary>
    public static void Trim() => Ask(static () => malloc_trim(0));

    static void Ask(Action call)
    {
        if (unavailable) return;
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without these (musl): its heap stays as it is.
            unavailable = true;
        }
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);

    [DllImport("libc")]
    static extern int mallopt(int param, int value);
}
