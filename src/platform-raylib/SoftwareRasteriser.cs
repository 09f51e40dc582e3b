namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Tells a GL renderer that draws on the CPU by its name. There, 4× multisampling costs about as much as the rest of
/// the frame, so the window opens without it unless asked.
/// </summary>
internal static class SoftwareRasteriser
{
    static readonly string[] Names = ["llvmpipe", "softpipe", "swrast", "swr", "software rasterizer", "gdi generic", "basic render driver"];

    public static bool Is(string rendererName)
    {
        foreach (string name in Names)
            if (rendererName.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
