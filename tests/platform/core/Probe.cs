/*
 * Gives the engine tests a component that can be watched and an engine that can be driven by hand.
 * A test builds an engine with Quiet, adds a Probe, advances time with Step and then reads the
 * order of calls from the probe's journal. No real clock is involved, so the results depend on the
 * frame count and dt alone.
 */
using System.Collections;
using ZombieHunt.Platform;

namespace ZombieHunt.Platform.Tests.Core;

/// <summary>A component that records its calls into a shared journal.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Each probe starts with its own list; a test that wants one order across several probes
    /// assigns them the same list.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "probe";
    public bool ThrowInUpdate;

    void Note(string call) => Journal.Add($"{Label}.{call}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    protected override void Update()
    {
        Note("Update");
        // The call is noted before the throw, so a failing Update still shows in the journal.
        if (ThrowInUpdate) throw new InvalidOperationException("boom");
    }

    public void Ping() => Note("Ping");
    public void PingWith(float value) => Note($"PingWith({value})");
    public void Later() => Note("Later");

    public IEnumerator Ticker()
    {
        // The loop has no end of its own: it notes one Tick per resume until the task is stopped
        // or dropped.
        while (true)
        {
            Note("Tick");
            yield return null;
        }
    }
}

internal static class Frames
{
    public const float Dt = 1f / 50f;

    public static void Step(this Engine engine, int frames = 1, float dt = Dt)
    {
        for (int i = 0; i < frames; i++) engine.Frame(dt);
    }

    public static Engine Quiet()
    {
        var log = new Log { WriteToConsole = false };
        return new Engine(log: log);
    }
}
