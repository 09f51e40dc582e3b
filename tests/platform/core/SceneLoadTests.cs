/*
 * Loads a scene in the background and checks its progress, the moment it replaces the current
 * scene and the order of events around that switch. ThreeChunks builds the scene a chunk at a time
 * as the engine steps, and Probe journals show whether components have woken or been destroyed.
 */
using ZombieHunt.Platform;

namespace ZombieHunt.Platform.Tests.Core;

public class SceneLoadTests
{
    /// <summary>
    /// A yield ends a chunk and hands back the fraction built so far. The Probe in the second chunk
    /// shows when the new scene's components wake.
    /// </summary>
    static IEnumerable<float> ThreeChunks(Scene scene)
    {
        scene.CreateObject("first");
        yield return 0.25f;
        scene.CreateObject("second").AddComponent<Probe>();
        yield return 0.5f;
        scene.CreateObject("third");
    }

    [Fact]
    public void An_async_load_reports_progress_up_to_point_nine_then_takes_over_between_frames()
    {
        var engine = Frames.Quiet();
        engine.RegisterScene(1, ThreeChunks);
        var menu = engine.StartEmptyScene(0);
        var old = menu.CreateObject("menu object").AddComponent<Probe>();
        var keeper = menu.CreateObject("keeper");
        engine.KeepAcrossLoads(keeper);

        var load = engine.LoadSceneAsync(1);
        var seen = new List<float>();
        while (!load.IsDone)
        {
            engine.Step();
            seen.Add(load.Progress);
            // Keeps a load that never finishes from hanging the test.
            Assert.True(seen.Count < 20);
        }

        // Yielded fractions are scaled by 0.9, so 0.25 shows as 0.225 and 0.5 as 0.45. The
        // builder's end gives 0.9, and the step that switches scenes gives 1.
        Assert.Equal([0.225f, 0.45f, 0.9f, 1f], seen);
        Assert.Equal(1, engine.Scene.BuildIndex);
        Assert.Contains("probe.OnDestroy", old.Journal);
        Assert.NotNull(engine.Scene.Find("third"));
        Assert.Same(keeper, engine.Scene.Find("keeper"));
        var woken = engine.Scene.Find("second")!.GetComponent<Probe>()!;
        Assert.Equal(["probe.Awake", "probe.OnEnable"], woken.Journal.Take(2));
    }

    [Fact]
    public void Components_of_a_scene_being_built_do_not_wake_before_it_takes_over()
    {
        var engine = Frames.Quiet();
        engine.RegisterScene(1, ThreeChunks);
        engine.StartEmptyScene(0);
        engine.LoadSceneAsync(1);
        // Two steps run the first two chunks, so "second" exists by now, but only in the scene
        // still being built.
        engine.Step(2);
        Assert.Equal(0, engine.Scene.BuildIndex);
        Assert.Null(engine.Scene.Find("second"));
    }

    [Fact]
    public void A_scene_switch_is_announced_once_after_the_old_scene_is_gone_and_before_the_new_one_wakes()
    {
        var engine = Frames.Quiet();
        engine.RegisterScene(1, ThreeChunks);
        var menu = engine.StartEmptyScene(0);
        var old = menu.CreateObject("menu object").AddComponent<Probe>();
        var heard = new List<string>();
        engine.SceneSwitched += next =>
        {
            var woken = next.Find("second")!.GetComponent<Probe>()!;
            heard.Add($"{next.BuildIndex} old gone {old.IsDestroyed} new awake {woken.Journal.Count > 0}");
        };

        var load = engine.LoadSceneAsync(1);
        while (!load.IsDone) engine.Step();
        // Extra frames after the switch would bring out a repeated announcement as a second entry
        // in heard.
        engine.Step(3);

        Assert.Equal(["1 old gone True new awake False"], heard);
    }
}
