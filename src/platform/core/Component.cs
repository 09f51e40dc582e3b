using System.Collections;
using System.Diagnostics.CodeAnalysis;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Platform;

/// <summary>
/// The base of every behaviour. The calls, all on the main thread:
/// <list type="bullet">
/// <item><c>Awake</c> once, when the component is added to an active object of a running scene, or when its object
/// first becomes active, or when the scene that was being built becomes the running scene.</item>
/// <item><c>OnEnable</c> / <c>OnDisable</c> whenever the component becomes (in)effective: enabled and its object active.</item>
/// <item><c>Start</c> once, before the component's first <c>Update</c>, in the frame after it was added or first
/// activated (never in the middle of the frame that added it).</item>
/// <item><c>FixedUpdate</c> in every fixed step, then the physics step, then the contact and trigger calls.</item>
/// <item><c>Update</c> every frame; resumable tasks and delayed calls run after all of them; <c>LateUpdate</c> after those.</item>
/// <item><c>OnDestroy</c> once, at the end of the frame in which the object or the component was destroyed.</item>
/// </list>
/// A call that throws is logged with the component and object named, and the frame goes on.
/// The members that messages, delayed calls, tasks and animation curves find by name are kept in every component type
/// by a trimmed build.
/// </summary>
[DynamicallyAccessedMembers(ReflectedMembers)]
public abstract class Component
{
    internal const DynamicallyAccessedMemberTypes ReflectedMembers = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicProperties;

    SceneObject? owner;
    bool enabled = true;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => SceneObject.Transform;
    public Scene Scene => SceneObject.Scene;
    public Engine Engine => SceneObject.Scene.Engine;
    public GameTime Time => Engine.Time;
    public Log Log => Engine.Log;
    public GameRandom Random => Engine.Random;

    /// <summary>Added to an object (components can be made first and added later).</summary>
    internal bool IsAttached => owner is not null;

    public bool IsAwake { get; private set; }
    public bool IsStarted { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>True while the component's calls run: enabled and its object active in the hierarchy.</summary>
    public bool IsEffective => enabled && owner is { ActiveInHierarchy: true } && !IsDestroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            bool before = IsEffective;
            enabled = value;
            AfterEffectivenessChange(before);
        }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Starts a resumable task; it runs at once up to its first wait.</summary>
    public GameTask StartTask(IEnumerator routine, string? name = null) => Engine.Tasks.Start(this, routine, name);

    /// <summary>Starts the parameterless task method of this name (looked up once per type).</summary>
    public GameTask StartTask(string name) => Engine.Tasks.Start(this, Messages.TaskMethod(GetType(), name)(this), name);

    /// <summary>Stops every task of this name started on this component.</summary>
    public void StopTask(string name) => Engine.Tasks.Stop(this, name);

    public void StopTask(GameTask task) => task.Stop();
    public void StopAllTasks() => Engine.Tasks.StopAll(this);

    /// <summary>Calls the parameterless method of this name after a delay in game seconds (waits while time is stopped).</summary>
    public void CallLater(string method, float delay) => Engine.DelayedCalls.Add(this, method, Messages.Action(GetType(), method), delay);

    public void CancelCall(string method) => Engine.DelayedCalls.Cancel(this, method);
    public void CancelAllCalls() => Engine.DelayedCalls.CancelAll(this);
    public bool IsCallPending(string method) => Engine.DelayedCalls.IsPending(this, method);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void DestroySelf() => Scene.DestroyComponent(this);

    internal void Bind(SceneObject obj)
    {
        if (owner is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{owner.Name}'.");
        owner = obj;
    }

    /// <summary>Runs Awake (and OnEnable) if the object is active and the scene runs; otherwise it waits for that.</summary>
    internal void TryAwake()
    {
        if (IsAwake || IsDestroyed || !SceneObject.ActiveInHierarchy || !Scene.IsRunning) return;
        IsAwake = true;
        Engine.Guard(this, "Awake", Awake);
        if (IsEffective) Enable();
    }

    internal void OnActivityChanged()
    {
        if (!IsAwake)
        {
            TryAwake();
            return;
        }
        bool nowActive = SceneObject.ActiveInHierarchy;
        if (!enabled) return;
        if (nowActive) Enable();
        else Disable();
    }

    void AfterEffectivenessChange(bool before)
    {
        if (!IsAwake) return;
        bool after = IsEffective;
        if (before == after) return;
        if (after) Enable();
        else Disable(stopTasks: false);
    }

    void Enable()
    {
        // PERF: a static call, not a method group, so switching a component on or off allocates no delegate.
        Engine.Guard(this, "OnEnable", static c => c.OnEnable());
        if (!IsStarted) Engine.QueueStart(this);
    }

    void Disable(bool stopTasks = true)
    {
        if (stopTasks) Engine.Tasks.StopAll(this);
        Engine.Guard(this, "OnDisable", static c => c.OnDisable());
    }

    internal void RunStart()
    {
        if (IsStarted || !IsEffective) return;
        IsStarted = true;
        Engine.Guard(this, "Start", Start);
    }

    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunLateUpdate() => LateUpdate();

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (IsAwake && IsEffective) Disable();
        Engine.Tasks.StopAll(this);
        Engine.DelayedCalls.CancelAll(this);
        IsDestroyed = true;
        if (IsAwake) Engine.Guard(this, "OnDestroy", OnDestroy);
    }
}
