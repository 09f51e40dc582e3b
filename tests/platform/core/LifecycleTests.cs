/*
 * Pins down when the engine calls a component's methods and when scene changes take effect. The
 * tests step an engine from Frames.Quiet and compare the journal in which Probe notes its calls,
 * so both the order and the absence of calls are checked. Awake and OnEnable run during
 * AddComponent or activation, while Start and the updates need a frame.
 */
using ZombieHunt.Platform;

namespace ZombieHunt.Platform.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Calls_run_in_frame_order_and_start_waits_for_the_next_frame()
    {
        var engine = Frames.Quiet();
        var scene = engine.StartEmptyScene();
        var probe = scene.CreateObject("a").AddComponent<Probe>();
        Assert.Equal(["probe.Awake", "probe.OnEnable"], probe.Journal);

        engine.Step(dt: 0.02f);

        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate"], probe.Journal);
        probe.Journal.Clear();
        // The first step ran no FixedUpdate; this one does, and it comes before Update.
        engine.Step(dt: 0.02f);
        Assert.Equal(["probe.FixedUpdate", "probe.Update", "probe.LateUpdate"], probe.Journal);
    }

    [Fact]
    public void A_component_added_during_update_starts_on_the_next_frame()
    {
        var engine = Frames.Quiet();
        var scene = engine.StartEmptyScene();
        var spawner = scene.CreateObject("spawner").AddComponent<Spawner>();
        // The spawner creates the child in this frame's Update. The child wakes at once, but its
        // Start and first updates belong to the second step, so its journal shows a single round
        // of updates.
        engine.Step();
        engine.Step();
        var child = spawner.Spawned!;
        Assert.DoesNotContain("probe.Update", child.Journal.Take(3));
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate"], child.Journal);
    }

    sealed class Spawner : Component
    {
        public Probe? Spawned;

        protected override void Update()
        {
            // The check keeps it to one child, although Update runs again in the second step.
            if (Spawned is null) Spawned = Scene.CreateObject("child").AddComponent<Probe>();
        }
    }

    [Fact]
    public void Deactivation_disables_children_and_stops_tasks_and_reactivation_does_not_restart()
    {
        var engine = Frames.Quiet();
        var scene = engine.StartEmptyScene();
        var parent = scene.CreateObject("parent");
        var probe = scene.CreateObject("child", parent.Transform).AddComponent<Probe>();
        engine.Step();
        var task = probe.StartTask(probe.Ticker(), "Ticker");
        // Drops the start-up entries, so the journal shows only what the two activity changes
        // cause.
        probe.Journal.Clear();

        // Only the parent is switched off, yet the child's component is disabled and its task
        // ends.
        parent.SetActive(false);
        engine.Step(3);

        Assert.True(task.IsFinished);
        Assert.Equal(["probe.OnDisable"], probe.Journal);
        parent.SetActive(true);
        engine.Step();
        // No Awake or Start comes back after reactivation. FixedUpdate entries are left out, as
        // their number depends on the time gathered over earlier frames.
        Assert.Equal(["probe.OnDisable", "probe.OnEnable", "probe.Update", "probe.LateUpdate"], probe.Journal.Where(j => !j.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Components_on_an_inactive_object_wake_when_it_is_first_activated()
    {
        var engine = Frames.Quiet();
        var scene = engine.StartEmptyScene();
        var obj = scene.CreateObject("sleeper");
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        // The step shows that a frame alone does not wake the component; SetActive below does so
        // at once, without another frame.
        engine.Step();
        Assert.Empty(probe.Journal);
        obj.SetActive(true);
        Assert.Equal(["probe.Awake", "probe.OnEnable"], probe.Journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_after_a_delay_in_game_time()
    {
        var engine = Frames.Quiet();
        var scene = engine.StartEmptyScene();
        var now = scene.CreateObject("now");
        var later = scene.CreateObject("later");
        var probe = later.AddComponent<Probe>();
        scene.Destroy(now);
        // The object is still alive right after the call, so code later in the same frame can go
        // on using it.
        Assert.False(now.IsDestroyed);
        scene.Destroy(later, 1f);
        engine.Step();
        Assert.True(now.IsDestroyed);
        Assert.Null(scene.Find("now"));

        engine.Time.TimeScale = 0f;
        // These 100 frames would be more than enough for the delay if it ran on real time.
        engine.Step(100);
        Assert.False(later.IsDestroyed);
        engine.Time.TimeScale = 1f;
        // Together with the step before the freeze this makes 51 steps, just past one second of
        // game time.
        engine.Step(50);
        Assert.True(later.IsDestroyed);
        Assert.Contains("probe.OnDestroy", probe.Journal);
    }

    [Fact]
    public void A_throwing_update_is_logged_and_the_frame_goes_on()
    {
        var engine = Frames.Quiet();
        var scene = engine.StartEmptyScene();
        var bad = scene.CreateObject("bad").AddComponent<Probe>();
        // The bad object is created before the good one, and the good one must still get its
        // update in both frames.
        bad.ThrowInUpdate = true;
        var good = scene.CreateObject("good").AddComponent<Probe>();
        engine.Step(2);
        Assert.Equal(2, good.Journal.Count(j => j == "probe.Update"));
        // The entry names the component type, the method and the object, so a failure can be
        // traced to its place.
        Assert.True(engine.Log.Contains(LogLevel.Error, "Probe.Update on 'bad' failed"));
    }

    [Fact]
    public void Find_by_name_path_and_tag_sees_only_active_objects()
    {
        var engine = Frames.Quiet();
        var scene = engine.StartEmptyScene();
        var root = scene.CreateObject("Player");
        var cam = scene.CreateObject("Camera", root.Transform);
        cam.Tag = "MainCamera";
        var hidden = scene.CreateObject("Hidden");
        hidden.SetActive(false);
        // A slash leads from a parent to its child.
        Assert.Same(cam, scene.Find("Player/Camera"));
        Assert.Same(cam, scene.FindWithTag("MainCamera"));
        Assert.Null(scene.Find("Hidden"));
        Assert.Same(hidden, scene.FindIncludingInactive("Hidden"));
    }

    [Fact]
    public void Main_thread_queue_runs_work_posted_from_other_threads_at_the_next_frame()
    {
        var engine = Frames.Quiet();
        engine.StartEmptyScene();
        int ran = 0;
        var thread = new Thread(() => engine.Post(() => ran++));
        thread.Start();
        // Waiting for the thread makes sure the work is already posted, so the 0 below means that
        // it is queued and did not run on the posting thread.
        thread.Join();
        Assert.Equal(0, ran);
        engine.Step();
        Assert.Equal(1, ran);
    }
}
