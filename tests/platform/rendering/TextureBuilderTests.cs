/*
 * Checks generated textures by reading their pixels and noise values back. Noise must repeat after
 * one unit, a seed must fix every pixel, and each surface must vary in colour. The disc test
 * checks alpha at chosen points of a ring instead.
 */
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Tests.Rendering;

public class TextureBuilderTests
{
    [Fact]
    public void Noise_wraps_at_its_period_so_textures_tile_without_seams()
    {
        var noise = new TileNoise(5);
        for (float u = 0f; u < 1f; u += 0.13f)
        {
            // Compared to four decimals, because adding 1 to u rounds the float slightly and exact
            // equality could fail.
            Assert.Equal(noise.Fractal(u, 0.3f, 4, 6, 3), noise.Fractal(u + 1f, 0.3f, 4, 6, 3), 4);
            Assert.Equal(noise.Fractal(0.7f, u, 4, 6, 3), noise.Fractal(0.7f, u + 1f, 4, 6, 3), 4);
        }
    }

    [Fact]
    public void A_seed_repeats_a_texture_and_another_seed_changes_it()
    {
        Assert.Equal(TextureBuilder.Rock(32, 3).Pixels, TextureBuilder.Rock(32, 3).Pixels);
        Assert.NotEqual(TextureBuilder.Rock(32, 3).Pixels, TextureBuilder.Rock(32, 4).Pixels);
    }

    [Fact]
    public void Surface_looks_are_not_flat_colours()
    {
        foreach (var texture in new[] { TextureBuilder.Grass(32), TextureBuilder.Dirt(32), TextureBuilder.Rock(32), TextureBuilder.Road(32),
                     TextureBuilder.Wood(32), TextureBuilder.Brick(32), TextureBuilder.Metal(32) })
        {
            var distinct = new HashSet<Color>();
            for (int y = 0; y < texture.Height; y++)
                for (int x = 0; x < texture.Width; x++)
                    distinct.Add(texture.GetPixel(x, y));
            Assert.True(distinct.Count > 20, $"{texture.Name} has only {distinct.Count} colours");
        }
    }

    [Fact]
    public void A_ring_is_clear_in_the_middle_and_outside_and_solid_on_its_band()
    {
        // The centre is (32, 32) and the radius 32. Pixel (32, 8) is 24 away, or 0.75 of the
        // radius, between the inner 0.5 and the rim; (0, 0) is about 45 away, beyond it.
        var ring = TextureBuilder.Disc("ring", 64, Color.White, innerFraction: 0.5f);
        Assert.Equal(0f, ring.GetPixel(32, 32).A);
        Assert.Equal(0f, ring.GetPixel(0, 0).A);
        Assert.Equal(1f, ring.GetPixel(32, 8).A);
        Assert.False(ring.Repeat);
    }
}
