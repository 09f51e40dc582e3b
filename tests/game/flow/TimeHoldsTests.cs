/*
 * Checks how several holders share one engine's time scale through TimeHolds: the lowest held
 * scale wins, and 1 returns when the last holder lets go. The theory runs through pairs of
 * different holders, and the fact covers repeated stops, empty releases and leaving a scene.
 */
using ZombieHunt.Game.Flow;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.Flow;

/// <summary>Any two holds overlap in either order and let go in either order; the last to go gives play back.</summary>
public sealed class TimeHoldsTests
{
    const float BulletTimeScale = 0.35f;

    /// <summary>
    /// Both (a, b) and (b, a) appear, so the order of taking is covered as well as the order of
    /// release. A holder is not paired with itself, since a single release ends its hold.
    /// </summary>
    public static TheoryData<TimeHold, TimeHold, bool> Pairs()
    {
        var pairs = new TheoryData<TimeHold, TimeHold, bool>();
        foreach (var a in Enum.GetValues<TimeHold>())
            foreach (var b in Enum.GetValues<TimeHold>())
                if (a != b)
                {
                    pairs.Add(a, b, true);
                    pairs.Add(a, b, false);
                }
        return pairs;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_overlapping_holds_leave_the_lower_scale_and_play_comes_back_with_the_last(TimeHold a, TimeHold b, bool firstGoesFirst)
    {
        var engine = new Engine();
        var holds = TimeHolds.Of(engine);
        Take(holds, a);
        Assert.Equal(ScaleOf(a), engine.Time.TimeScale);
        Take(holds, b);
        // Bullet time with a full stop gives min(0.35, 0) = 0; releasing the stop first must then
        // bring back 0.35, not 1.
        Assert.Equal(Math.Min(ScaleOf(a), ScaleOf(b)), engine.Time.TimeScale);

        var (first, second) = firstGoesFirst ? (a, b) : (b, a);
        holds.Release(first);
        Assert.Equal(ScaleOf(second), engine.Time.TimeScale);
        holds.Release(second);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.False(holds.Holds(a) || holds.Holds(b));
    }

    [Fact]
    public void A_holder_holds_once_a_release_of_nothing_writes_nothing_and_leaving_a_scene_keeps_only_the_ads_hold()
    {
        var engine = new Engine();
        var holds = TimeHolds.Of(engine);
        holds.Stop(TimeHold.PauseKey);
        holds.Stop(TimeHold.PauseKey);
        holds.Release(TimeHold.PauseKey);
        Assert.Equal(1f, engine.Time.TimeScale);

        // Written past the holds, so a release that wrote anything would show up as a change from
        // 0.5.
        engine.Time.TimeScale = 0.5f;
        holds.Release(TimeHold.Panel);
        Assert.Equal(0.5f, engine.Time.TimeScale);

        holds.Stop(TimeHold.Ad);
        holds.Stop(TimeHold.LevelEnd);
        holds.Slow(TimeHold.BulletTime, BulletTimeScale);
        holds.ReleaseSceneHolds();
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.True(holds.Holds(TimeHold.Ad));
        // A scale of 1 here proves the other two went with the scene: a kept level end would give
        // 0, a kept bullet time 0.35.
        holds.Release(TimeHold.Ad);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.Same(holds, TimeHolds.Of(engine));
    }

    static void Take(TimeHolds holds, TimeHold holder)
    {
        if (holder == TimeHold.BulletTime) holds.Slow(holder, BulletTimeScale);
        else holds.Stop(holder);
    }

    static float ScaleOf(TimeHold holder) => holder == TimeHold.BulletTime ? BulletTimeScale : 0f;
}
