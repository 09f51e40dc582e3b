using System.Numerics;
using ZombieHunt.Game.Movement;

namespace ZombieHunt.Game.Tests.Movement;

public class FallTests
{
    /// <summary>The player dropped from this height onto the floor, or into a pond 3 deep whose surface is the floor level.</summary>
    static WalkerScene Drop(float height, bool intoWater)
    {
        var s = new WalkerScene(feet: new Vector3(0f, height, 0f), sounds: true);
        if (intoWater)
        {
            s.Scene.Find("Ground")!.Transform.Position = new Vector3(0f, -3.5f, 0f);
            s.Volume<WaterVolume>("Pond", new Vector3(0f, -1.5f, 0f), new Vector3(20f, 3f, 20f), "Water");
        }
        s.Seconds(3f);
        return s;
    }

    [Theory]
    [InlineData(1.5f, false, 0f, false)]
    [InlineData(5f, false, 0f, true)]
    [InlineData(6f, false, 12f, true)]
    [InlineData(8f, false, 16f, true)]
    [InlineData(6f, true, 0f, false)]
    [InlineData(8f, true, 0f, false)]
    public void A_drop_deals_twice_its_height_beyond_the_threshold_and_water_breaks_any_fall(float height, bool intoWater, float damage, bool landingEffects)
    {
        var s = Drop(height, intoWater);

        Assert.True(s.Walker.grounded);
        Assert.False(s.Walker.falling);
        Assert.Equal(damage > 0f ? 1 : 0, s.Damage.Hits.Count);
        // The drop is measured where the ground test first finds the floor, a little above or below where the body rests.
        Assert.Equal(damage, s.Damage.Total, 0.8f);
        Assert.Equal(landingEffects ? 1 : 0, s.Played("land"));
        if (!intoWater) Assert.Equal(landingEffects, s.CameraClips.IsPlaying("CameraLand"));
    }

    [Fact]
    public void A_fall_is_measured_from_where_the_body_leaves_the_ground()
    {
        // A first drop onto a ledge leaves its start height behind; walking off the ledge must not reuse it.
        var s = new WalkerScene(feet: new Vector3(0f, 7f, 0f), sounds: true);
        s.Box("Ledge", new Vector3(0f, 2.5f, 0f), new Vector3(3f, 1f, 3f));
        s.Seconds(2f);
        Assert.Empty(s.Damage.Hits);
        Assert.InRange(s.Feet, 2.95f, 3.05f);

        s.Walk(0, 1);
        Assert.True(s.StepUntil(() => s.Walker.falling, 2f));
        Assert.InRange(s.Walker.fallingDistance, 0f, 0.2f);
        s.Walk(0, 0);
        s.Seconds(2f);
        Assert.Empty(s.Damage.Hits);
        Assert.Equal(2, s.Played("land"));
    }

    [Fact]
    public void No_fall_damage_with_a_zero_multiplier()
    {
        var s = new WalkerScene(feet: new Vector3(0f, 8f, 0f), configure: w => w.fallDamageMultiplier = 0f);
        s.Seconds(3f);
        Assert.Empty(s.Damage.Hits);
    }
}
