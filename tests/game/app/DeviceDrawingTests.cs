/*
 * Covers how drawing adapts to the graphics device: telling software renderers by name, building
 * mip levels, and leaving out multisampling on the CPU. The first two are checked directly, the
 * last through the log of real runs.
 */
using ZombieHunt.Platform.Raylib;

namespace ZombieHunt.Game.Tests.App;

public class DeviceDrawingTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Software_rasterisers_are_told_by_their_renderer_name(string renderer, bool software) =>
        Assert.Equal(software, SoftwareRasteriser.Is(renderer));

    [Fact]
    public void A_mip_chain_averages_each_level_down_to_one_pixel()
    {
        // 4 × 2: a black and a white 2 × 2 block side by side, then half grey in the last level.
        var pixels = new byte[4 * 2 * 4];
        // Sets all four channels, alpha included, in columns 2 and 3; pixel (2, 1) starts at byte
        // (1 * 4 + 2) * 4 = 24.
        foreach (int x in new[] { 2, 3 })
            foreach (int y in new[] { 0, 1 })
                for (int k = 0; k < 4; k++) pixels[(y * 4 + x) * 4 + k] = 255;

        var chain = MipChain.Build(pixels, 4, 2, out int levels);

        Assert.Equal(3, levels);
        // The levels are 4 × 2, 2 × 1 and 1 × 1, so 11 pixels of 4 bytes make 44 bytes, stored one
        // after another from the largest.
        Assert.Equal((8 + 2 + 1) * 4, chain.Length);
        Assert.Equal(pixels, chain[..32]);
        Assert.Equal([0, 0, 0, 0, 255, 255, 255, 255], chain[32..40]);
        // The average of 0 and 255 is 127.5, which must round up to 128.
        Assert.Equal([128, 128, 128, 128], chain[40..44]);
    }

    [Fact]
    public void A_software_renderer_draws_without_multisampling_unless_asked_and_says_so()
    {
        // Multisampling: true keeps WindowStartInfo from adding --no-aa, so this run shows the
        // game's own choice.
        using var standard = GameWindow.Start("msaa-default", new GameWindow.Setup(Multisampling: true), "--frames", "30");
        using var asked = GameWindow.Start("msaa-asked", new GameWindow.Setup(Multisampling: true), "--frames", "30", "--aa");

        Assert.True(standard.ExitCode == 0, standard.Output);
        Assert.True(asked.ExitCode == 0, asked.Output);
        Assert.True(GameWindow.DistinctColours(standard.Screenshot) > 50, "the menu screenshot is blank");
        string said = "draws on the CPU: no multisampling";
        Assert.DoesNotContain(said, Log(asked));
        // Xvfb offers only Mesa's software rasterisers.
        if (!LiveDisplay.Here) Assert.Contains(said, Log(standard));
    }

    /// <summary>
    /// The log lies in the run's temporary folder, so it must be read before the run is disposed.
    /// </summary>
    static string Log(GameWindow.Run run) => File.ReadAllText(Path.Combine(run.Data, "zombiehunt.log"));
}
