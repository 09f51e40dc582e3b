using Raylib_cs;
using ZombieHunt.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace ZombieHunt.Platform.Raylib;

/// <summary>Gives the open window the game's icon, which the desktop shows in its title bar and task switcher.</summary>
internal static unsafe class WindowIcon
{
    public static void Set(Texture icon)
    {
        // The window system copies the pixels, so they need to stay put only for the call.
        fixed (byte* pixels = icon.Pixels)
        {
            RL.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
