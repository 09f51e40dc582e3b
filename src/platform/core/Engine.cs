using System.Collections.Concurrent;
using System.Reflection;
using ZombieHunt.Platform.App;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Platform;

/// <summary>
/// The engine of one run: the clocks, the running scene, the services, and the frame loop. One frame:
/// main-thread queue → scene switch if a load is ready → input → fixed steps (FixedUpdate, physics, contacts, fixed
/// waits) → Starts due → Update → tasks and delayed calls → LateUpdate → animation → audio → end-of-frame destroys.
/// The host draws after <see cref="Frame"/> returns.
/// </summary>
public sealed class Engine
{
    /// <summary>At most this many fixed steps per frame; older game time is dropped so a slow frame cannot snowball.</summary>
    const int MaxFixedStepsPerFrame = 10;

    readonly Dictionary<int, SceneBuilder> builders = new();
    readonly ConcurrentQueue<Action> mainThreadQueue = new();
    readonly List<Component> updates = new();
    readonly List<Component> fixedUpdates = new();
    readonly List<Component> lateUpdates = new();
    readonly List<Component> pendingStarts = new();
    readonly List<Component> startsNow = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly List<(SceneObject Target, float Due)> delayedDestroys = new();
    readonly HashSet<SceneObject> persistent = new();
    readonly Dictionary<Type, object> registries = new();
    readonly Dictionary<Type, object> singles = new();
    SceneLoadOperation? pendingLoad;
    Scene? scene;

    public Engine(int seed = 1, Log? log = null, PreferenceStore? prefs = null)
    {
        Log = log ?? new Log();
        App = new AppServices(Log);
        Random = new GameRandom(seed);
        Prefs = prefs ?? PreferenceStore.InMemory();
        // Services built with this receive an engine that is only partly filled in, so their
        // constructors can rely only on what is assigned above them.
        Tasks = new TaskScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Input = new TouchControls();
        Audio = new AudioSystem(this);
        Time.AudioClock = () => Audio.Clock;
    }

    public GameTime Time { get; } = new();
    public Log Log { get; }
    public GameRandom Random { get; }
    public PreferenceStore Prefs { get; private set; }
    public TouchControls Input { get; }
    public AudioSystem Audio { get; }
    public AppServices App { get; }
    public ScreenInfo Screen { get; } = new();

    internal TaskScheduler Tasks { get; }
    internal DelayedCalls DelayedCalls { get; }

    public Scene Scene => scene ?? throw new InvalidOperationException("No scene is loaded yet.");
    public bool HasScene => scene is not null;

    /// <summary>The load in progress, if any.</summary>
    public SceneLoadOperation? PendingLoad => pendingLoad;

    /// <summary>
    /// Raised when a scene has taken over as the running one: the scene it replaced is torn down, the new one's objects
    /// have not woken yet.
    /// </summary>
    public event Action<Scene>? SceneSwitched;

    /// <summary>From now on every read and write of progress and settings goes to <paramref name="prefs"/>.</summary>
    public void UsePrefs(PreferenceStore prefs) => Prefs = prefs;

    public void RegisterScene(int index, SceneBuilder builder) => builders[index] = builder;

    /// <summary>
    /// The whole build runs in the call that asks for the load, and the empty result leaves no
    /// chunks to step through. Through LoadSceneAsync the scene is therefore marked built on the
    /// next AdvanceLoad and takes over on the one after, and an exception from the build reaches
    /// the caller instead of the log.
    /// </summary>
    public void RegisterScene(int index, Action<Scene> build) => builders[index] = s =>
    {
        build(s);
        return [];
    };

    /// <summary>Makes an empty running scene at once; tests build their objects into it.</summary>
    public Scene StartEmptyScene(int index = 0)
    {
        var next = new Scene(this, index);
        SwitchTo(next);
        return next;
    }

    /// <summary>Builds the scene at once and makes it the running scene (before the first frame, or between frames).</summary>
    public void LoadScene(int index)
    {
        // The switch compacts the component lists, which RunEach walks up to a count taken
        // beforehand, so this must not be called from inside a component's update.
        var next = new Scene(this, index);
        foreach (var _ in Builder(index)(next)) { }
        SwitchTo(next);
    }

    /// <summary>Starts building a scene one chunk per frame; it takes over between frames once built.</summary>
    public SceneLoadOperation LoadSceneAsync(int index)
    {
        var next = new Scene(this, index);
        var operation = new SceneLoadOperation(next, Builder(index)(next).GetEnumerator());
        // The outgoing scene's delayed calls stop now, not at the switch, although its objects go
        // on updating while the new scene is built.
        if (scene is not null) DelayedCalls.CancelScene(scene);
        // A second request replaces the load in progress, which AdvanceLoad then no longer steps.
        pendingLoad = operation;
        return operation;
    }

    /// <summary>The object (with its children) outlives scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj) => persistent.Add(obj.Transform.Root.SceneObject);

    /// <summary>Queues work for the main thread; safe from any thread, run at the start of the next frame.</summary>
    public void Post(Action action) => mainThreadQueue.Enqueue(action);

    /// <summary>The components of one kind that registered themselves, kept by the components' own enable/disable calls.</summary>
    public List<T> Registry<T>() where T : class
    {
        // The key is exactly T, so a component registered under its own class is not found under
        // an interface. Callers share the one live list, not a copy.
        if (registries.TryGetValue(typeof(T), out var list)) return (List<T>)list;
        var created = new List<T>();
        registries[typeof(T)] = created;
        return created;
    }

    /// <summary>
    /// The one object of its kind for this engine, made by <paramref name="make"/> at the first ask. What the game
    /// keeps for the whole run lives here rather than in class-wide fields, so engines side by side share nothing.
    /// </summary>
    public T Single<T>(Func<Engine, T> make) where T : class
    {
        if (singles.TryGetValue(typeof(T), out var made)) return (T)made;
        var created = make(this);
        singles[typeof(T)] = created;
        return created;
    }

    /// <summary>Runs one frame that took <paramref name="realElapsed"/> real seconds.</summary>
    public void Frame(float realElapsed)
    {
        RunMainThreadQueue();
        // A scene that takes over here wakes before the rest of the frame, so its components can
        // have their Start and first Update in this same frame.
        AdvanceLoad();
        Time.BeginFrame(realElapsed);
        Input.BeginFrame(Time.UnscaledDeltaTime);
        // Runs ahead of RunStarts, so a component started this frame gets its first FixedUpdate in
        // a later one.
        RunFixedSteps();
        RunStarts();
        RunEach(updates, static c => c.RunUpdate(), "Update");
        Tasks.ResumeFrame();
        DelayedCalls.FireDue();
        RunEach(lateUpdates, static c => c.RunLateUpdate(), "LateUpdate");
        Input.EndFrame();
        SampleAnimation();
        // Audio, input and preferences take unscaled time and so keep running while the game is
        // paused.
        Audio.Update(Time.UnscaledDeltaTime);
        EndFrame();
        Prefs.Tick(Time.UnscaledDeltaTime);
    }

    /// <summary>Calls <paramref name="call"/>; an exception is logged with the component named and goes no further.</summary>
    public void Guard(Component component, string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            ReportFailure(component, what, e);
        }
    }

    public void Guard(Component component, string what, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            ReportFailure(component, what, e);
        }
    }

    void ReportFailure(Component component, string what, Exception e)
    {
        // Calls made through reflection wrap the real exception; logging the inner one shows the
        // actual cause.
        var unwrapped = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
        // DestroyNow sets IsDestroyed before OnDestroy runs, so a failure in OnDestroy is reported
        // without the object's name.
        string where = component.IsDestroyed ? "a destroyed object" : $"'{component.SceneObject.Name}'";
        Log.Error($"{component.GetType().Name}.{what} on {where} failed: {unwrapped}");
    }

    SceneBuilder Builder(int index) =>
        builders.TryGetValue(index, out var builder) ? builder : throw new ArgumentOutOfRangeException(nameof(index), $"No scene is registered at index {index}.");

    void RunMainThreadQueue()
    {
        // Runs until the queue is empty, so work posted by an action still runs this frame; an
        // action must not post itself again unconditionally.
        while (mainThreadQueue.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"Work posted to the main thread failed: {e}");
            }
        }
    }

    void AdvanceLoad()
    {
        if (pendingLoad is null) return;
        var operation = pendingLoad;
        if (operation.Built)
        {
            // Cleared before the switch, so that a load requested from an Awake in the new scene
            // is kept.
            pendingLoad = null;
            SwitchTo(operation.Scene);
            operation.Progress = 1f;
            operation.IsDone = true;
            return;
        }
        try
        {
            if (operation.Steps.MoveNext())
            {
                // Building fills the first 0.9 of the progress: a step of 0.5 shows as 0.45, and a
                // step of 1 is clamped to about 0.899, so 0.9 itself means built.
                operation.Progress = 0.9f * Math.Clamp(operation.Steps.Current, 0f, 0.999f);
                return;
            }
        }
        catch (Exception e)
        {
            Log.Error($"Building scene {operation.SceneIndex} failed: {e}");
        }
        // Reached when the steps run out and also when one throws; in both cases the scene takes
        // over next frame with whatever was built.
        operation.Built = true;
        operation.Progress = 0.9f;
    }

    void SwitchTo(Scene next)
    {
        if (scene is not null) TearDown(scene, next);
        scene = next;
        next.IsRunning = true;
        Time.OnLevelLoaded();
        SceneSwitched?.Invoke(next);
        WakeAll(next);
    }

    void TearDown(Scene old, Scene next)
    {
        // Runs before the kept roots move to the next scene, so their delayed calls are cancelled
        // as well.
        DelayedCalls.CancelScene(old);
        Input.Ui?.SceneEnded();
        foreach (var root in persistent)
        {
            if (root.IsDestroyed || root.Scene != old) continue;
            old.Release(root);
            next.Adopt(root);
        }
        persistent.RemoveWhere(static o => o.IsDestroyed);
        // Roots are gathered first, so the walk over old.Objects has ended before destroying them
        // changes anything.
        var doomed = new List<SceneObject>();
        foreach (var obj in old.Objects)
            if (obj.Transform.Parent is null) doomed.Add(obj);
        foreach (var obj in doomed) obj.DestroyNow();
        if (old.HasPhysics) old.Physics.Dispose();
        destroyQueue.Clear();
        // Timed destroys aimed at kept objects survive the switch.
        delayedDestroys.RemoveAll(d => d.Target.IsDestroyed);
        Compact();
    }

    static void WakeAll(Scene next)
    {
        // Copies, because an Awake may add objects or components; those wake through
        // OnComponentAdded. Kept components are already awake and are passed over by TryAwake.
        var objects = next.Objects.ToArray();
        foreach (var obj in objects)
            foreach (var component in obj.Components.ToArray())
                component.TryAwake();
    }

    internal void OnComponentAdded(Component component)
    {
        var kinds = Overrides.Of(component.GetType());
        if (kinds.Update) updates.Add(component);
        if (kinds.FixedUpdate) fixedUpdates.Add(component);
        if (kinds.LateUpdate) lateUpdates.Add(component);
        component.TryAwake();
    }

    internal void QueueStart(Component component) => pendingStarts.Add(component);

    internal void QueueDestroy(SceneObject obj, float delay)
    {
        if (obj.IsDestroyed) return;
        if (delay > 0f)
        {
            delayedDestroys.Add((obj, Time.Time + delay));
            return;
        }
        // The flag keeps an object from entering the queue twice in one frame.
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        destroyQueue.Add(obj);
    }

    internal void QueueDestroy(Component component)
    {
        if (!component.IsDestroyed && !componentDestroyQueue.Contains(component)) componentDestroyQueue.Add(component);
    }

    void RunFixedSteps()
    {
        int steps = 0;
        while (Time.TryTakeFixedStep())
        {
            Time.InFixedStep = true;
            RunEach(fixedUpdates, static c => c.RunFixedUpdate(), "FixedUpdate");
            if (scene is { HasPhysics: true }) scene.Physics.Step(Time.FixedDeltaTime);
            Tasks.ResumeFixed();
            Time.InFixedStep = false;
            if (++steps < MaxFixedStepsPerFrame) continue;
            Time.DropFixedBacklog();
            break;
        }
    }

    void RunStarts()
    {
        if (pendingStarts.Count == 0) return;
        startsNow.AddRange(pendingStarts);
        pendingStarts.Clear();
        foreach (var component in startsNow) component.RunStart();
        startsNow.Clear();
    }

    void RunEach(List<Component> components, Action<Component> call, string what)
    {
        // The count is fixed up front, so components added during the pass wait for the next one.
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var component = components[i];
            // Also skips components of a scene still being built, which are listed but not yet
            // started.
            if (!component.IsStarted || !component.IsEffective) continue;
            try
            {
                call(component);
            }
            catch (Exception e)
            {
                ReportFailure(component, what, e);
            }
        }
    }

    void SampleAnimation()
    {
        var animated = Registry<IAnimated>();
        // Takes scaled time, so animation freezes with the game.
        for (int i = 0; i < animated.Count; i++) animated[i].Sample(Time.DeltaTime);
    }

    void EndFrame()
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited. Due targets
        // join destroyQueue and are destroyed just below, in this same frame.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due > Time.Time) continue;
            QueueDestroy(delayedDestroys[i].Target, 0f);
            delayedDestroys.RemoveAt(i);
        }
        if (destroyQueue.Count == 0 && componentDestroyQueue.Count == 0) return;
        // Count is read again on each pass, so objects queued by an OnDestroy are destroyed in
        // this loop too.
        for (int i = 0; i < destroyQueue.Count; i++) destroyQueue[i].DestroyNow();
        destroyQueue.Clear();
        foreach (var component in componentDestroyQueue)
        {
            component.DestroyNow();
            component.SceneObject.RemoveComponent(component);
        }
        componentDestroyQueue.Clear();
        Compact();
    }

    void Compact()
    {
        updates.RemoveAll(static c => c.IsDestroyed);
        fixedUpdates.RemoveAll(static c => c.IsDestroyed);
        lateUpdates.RemoveAll(static c => c.IsDestroyed);
        pendingStarts.RemoveAll(static c => c.IsDestroyed);
    }
}

/// <summary>Something the engine samples once a frame after LateUpdate: clip players and animators.</summary>
public interface IAnimated
{
    /// <summary>
    /// Called only for members of Registry&lt;IAnimated&gt;, so an implementer has to add and
    /// remove itself there.
    /// </summary>
    void Sample(float deltaTime);
}

/// <summary>The size of the drawing surface in pixels, kept current by the host.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
}
