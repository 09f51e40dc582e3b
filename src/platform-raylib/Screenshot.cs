using RL = Raylib_cs.Raylib;

namespace ZombieHunt.Platform.Raylib;

/// <summary>Saves what has been drawn so far this frame as a PNG at exactly the path given.</summary>
internal static unsafe class Screenshot
{
    static readonly byte[] PngExtension = ".png\0"u8.ToArray();

    /// <summary>Call before the frame is presented; true once the file is written, else the failure is logged.</summary>
    public static bool Save(string path, Log log)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* extension = PngExtension) png = RL.ExportImageToMemory(image, (sbyte*)extension, &size);
            if (png is null || size <= 0)
            {
                log.Error($"Screenshot not saved: the frame could not be encoded as PNG ({path}).");
                return false;
            }
            try
            {
                string full = Path.GetFullPath(path);
                string? folder = Path.GetDirectoryName(full);
                if (folder is not null) Directory.CreateDirectory(folder);
                using var file = File.Create(full);
                file.Write(new ReadOnlySpan<byte>(png, size));
                log.Info($"Screenshot saved to {full}.");
                return true;
            }
            finally
            {
                RL.MemFree(png);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Screenshot not saved to '{path}': {e.Message}");
            return false;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
