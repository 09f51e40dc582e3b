/*
 * Builds a texture's mip levels in one array: Build sizes it, copies the image in as level 0, then
 * has Halve derive each level from the one written just before.
 */
namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// An RGBA8 image with all its smaller levels, each a 2 × 2 box average of the one before, laid out one after the
/// other down to 1 × 1 as GL takes them in a single upload.
/// </summary>
internal static class MipChain
{
    /// <summary>
    /// Halvings of the longer side down to 1, plus the full image: 256 × 64 gives 1 + 8 = 9.
    /// </summary>
    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    public static byte[] Build(byte[] pixels, int width, int height, out int levels)
    {
        levels = LevelCount(width, height);
        int total = 0;
        // The shorter side stays at 1 while the longer shrinks: 4 × 1 needs 16 + 8 + 4 = 28 bytes.
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += w * h * 4;
        var chain = new byte[total];
        Array.Copy(pixels, chain, width * height * 4);
        int source = 0, target = width * height * 4;
        for (int i = 1, w = width, h = height; i < levels; i++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain, source, w, h, target, nw, nh);
            source = target;
            target += nw * nh * 4;
            w = nw;
            h = nh;
        }
        return chain;
    }

    static void Halve(byte[] data, int source, int width, int height, int target, int newWidth, int newHeight)
    {
        for (int y = 0; y < newHeight; y++)
        {
            // The clamp acts only at height 1, where both rows become row 0. An odd height drops
            // its last row: 5 gives two rows, from 0–3.
            int y0 = Math.Min(y * 2, height - 1), y1 = Math.Min(y * 2 + 1, height - 1);
            for (int x = 0; x < newWidth; x++)
            {
                int x0 = Math.Min(x * 2, width - 1), x1 = Math.Min(x * 2 + 1, width - 1);
                int a = source + (y0 * width + x0) * 4, b = source + (y0 * width + x1) * 4;
                int c = source + (y1 * width + x0) * 4, d = source + (y1 * width + x1) * 4;
                int o = target + (y * newWidth + x) * 4;
                // Adding 2 rounds to nearest: a sum of 6 gives 2, not 1.
                for (int k = 0; k < 4; k++) data[o + k] = (byte)((data[a + k] + data[b + k] + data[c + k] + data[d + k] + 2) >> 2);
            }
        }
    }
}
