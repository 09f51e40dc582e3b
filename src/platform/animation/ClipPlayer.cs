namespace ZombieHunt.Platform.Animation;

/// <summary>
/// Plays named <see cref="AnimationClip"/>s on its object and the transforms below it. Play and cross-fade stop the
/// other clips of the layer (or all clips); higher layers override lower ones, and within a layer the weights are
/// normalised when they add up to more than 1. The engine samples the player once a frame after LateUpdate, with the
/// frame's game time, and values no playing clip animates are left alone. Clip targets are looked up by path when a
/// clip first plays (call <see cref="Rebind"/> after rebuilding the hierarchy). Every call naming a clip the player
/// lacks does nothing; <c>this[name]</c> then hands back a detached state that ignores writes, and a warning is
/// logged once per name.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    readonly Dictionary<string, ClipState> byName = new();
    readonly List<ClipState> states = new();
    readonly List<ClipState> playing = new();
    readonly List<ChannelBinding> bindings = new();
    readonly Dictionary<(object Target, ClipChannel Channel, FloatMember? Member), int> bindingIndex = new();
    readonly Dictionary<string, ClipState> detached = new();
    AnimationClip? defaultClip;

    /// <summary>
    /// The clip <see cref="Play()"/> plays. With <see cref="PlayAutomatically"/> it starts whenever the player is
    /// enabled, and on the player's first frame if nothing plays by then.
    /// </summary>
    public AnimationClip? Clip
    {
        get => defaultClip;
        set
        {
            defaultClip = value;
            if (value is not null && !byName.ContainsKey(value.Name)) AddClip(value, value.Name);
        }
    }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The state of the named clip, or a detached one (writes ignored) when the player lacks it.</summary>
    public ClipState this[string name]
    {
        get
        {
            if (byName.TryGetValue(name, out var state)) return state;
            return Detached(name);
        }
    }

    public bool TryGetState(string name, out ClipState state) => byName.TryGetValue(name, out state!);

    public bool HasClip(string name) => byName.ContainsKey(name);

    /// <summary>Adds a clip under a name; a clip already under that name is replaced.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (byName.TryGetValue(name, out var old)) states.Remove(old);
        var state = new ClipState(name, clip);
        byName[name] = state;
        states.Add(state);
    }

    public void AddClip(AnimationClip clip) => AddClip(clip, clip.Name);

    public void RemoveClip(string name)
    {
        if (!byName.Remove(name, out var state)) return;
        states.Remove(state);
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play(PlayMode mode = PlayMode.StopSameLayer) => defaultClip is not null && Play(defaultClip.Name, mode);

    /// <summary>Starts the clip at full weight from where its time stands, stopping the others at once.</summary>
    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer)
    {
        if (!Find(name, out var state)) return false;
        foreach (var other in states)
            if (other != state && Affects(mode, state, other)) other.Halt();
        state.Enabled = true;
        state.Weight = 1f;
        return true;
    }

    /// <summary>Fades the clip in over <paramref name="fadeLength"/> seconds while the others fade out and stop.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f, PlayMode mode = PlayMode.StopSameLayer)
    {
        if (!(fadeLength > 0f))
        {
            Play(name, mode);
            return;
        }
        if (!Find(name, out var state)) return;
        foreach (var other in states)
            if (other != state && other.Enabled && Affects(mode, state, other)) other.FadeTo(0f, fadeLength);
        if (!state.Enabled)
        {
            state.Weight = 0f;
            state.Enabled = true;
        }
        state.FadeTo(1f, fadeLength);
    }

    /// <summary>Stops and rewinds the clip.</summary>
    public void Stop(string name)
    {
        if (Find(name, out var state)) state.Halt();
    }

    public void Stop()
    {
        foreach (var state in states) state.Halt();
    }

    public void Rewind(string name)
    {
        if (Find(name, out var state)) state.Time = 0f;
    }

    public void Rewind()
    {
        foreach (var state in states) state.Time = 0f;
    }

    public bool IsPlaying(string name) => byName.TryGetValue(name, out var state) && state.Enabled;

    public bool IsPlaying()
    {
        foreach (var state in states)
            if (state.Enabled) return true;
        return false;
    }

    /// <summary>Looks the clips' targets up again (after the animated hierarchy changed).</summary>
    public void Rebind()
    {
        bindings.Clear();
        bindingIndex.Clear();
        foreach (var state in states) state.Bound = false;
    }

    protected override void OnEnable()
    {
        Engine.Registry<IAnimated>().Add(this);
        if (PlayAutomatically) Play();
    }

    /// <summary>A player made in a running scene gets its default clip after it was enabled; it starts here instead.</summary>
    protected override void Start()
    {
        if (PlayAutomatically && !IsPlaying()) Play();
    }

    protected override void OnDisable() => Engine.Registry<IAnimated>().Remove(this);

    void IAnimated.Sample(float deltaTime)
    {
        CollectPlaying(deltaTime);
        if (playing.Count == 0) return;
        foreach (var binding in bindings) binding.BeginFrame();
        Blend();
        foreach (var binding in bindings) binding.Write();
        foreach (var state in playing)
            if (state.Enabled && state.Finished) state.Halt();
    }

    /// <summary>Advances the playing clips and gathers them, highest layer first.</summary>
    void CollectPlaying(float deltaTime)
    {
        playing.Clear();
        foreach (var state in states)
        {
            if (!state.Enabled) continue;
            bool ranOut = state.AdvanceTime(deltaTime);
            bool fadedOut = state.AdvanceFade(deltaTime);
            state.Finished = ranOut || fadedOut;
            if (!state.Bound) Bind(state);
            InsertByLayer(state);
        }
    }

    void InsertByLayer(ClipState state)
    {
        int i = playing.Count;
        while (i > 0 && playing[i - 1].Layer < state.Layer) i--;
        playing.Insert(i, state);
    }

    void Blend()
    {
        int start = 0;
        while (start < playing.Count)
        {
            int layer = playing[start].Layer;
            int end = start;
            float total = 0f;
            while (end < playing.Count && playing[end].Layer == layer) total += playing[end++].Weight;
            float normalise = total > 1f ? 1f / total : 1f;
            for (int i = start; i < end; i++) AddPose(playing[i], playing[i].Weight * normalise);
            start = end;
        }
    }

    void AddPose(ClipState state, float weight)
    {
        if (weight <= 0f) return;
        var clip = state.Clip!;
        var curves = clip.Curves;
        float time = state.PoseTime;
        for (int c = 0; c < curves.Count; c++)
        {
            int index = state.Bindings[c];
            if (index < 0) continue;
            var binding = bindings[index];
            if (binding.IsGone) continue;
            binding.Add(curves[c].Keys.Evaluate(time, clip.Interpolation), weight, state.Layer);
        }
    }

    void Bind(ClipState state)
    {
        var curves = state.Clip!.Curves;
        var map = new int[curves.Count];
        for (int c = 0; c < curves.Count; c++) map[c] = BindingFor(state, curves[c]);
        state.Bindings = map;
        state.Bound = true;
    }

    int BindingFor(ClipState state, ClipCurve curve)
    {
        var target = curve.Path.Length == 0 ? Transform : Transform.Find(curve.Path);
        if (target is null)
        {
            Log.Warning($"Clip '{state.Name}' on '{SceneObject.Name}' animates '{curve.Path}', which is not below it.");
            return -1;
        }
        Component? component = null;
        if (curve.Member is { } member)
        {
            component = FindComponent(target.SceneObject, member.ComponentType);
            if (component is null)
            {
                Log.Warning($"Clip '{state.Name}' on '{SceneObject.Name}' animates {member.ComponentType.Name}.{member.Name}, but '{target.SceneObject.Name}' has no {member.ComponentType.Name}.");
                return -1;
            }
        }
        var key = ((object?)component ?? target, curve.Channel, curve.Member);
        if (bindingIndex.TryGetValue(key, out int existing)) return existing;
        bindings.Add(new ChannelBinding(curve.Channel, target, component, curve.Member));
        bindingIndex[key] = bindings.Count - 1;
        return bindings.Count - 1;
    }

    static Component? FindComponent(SceneObject obj, Type type)
    {
        foreach (var component in obj.Components)
            if (type.IsInstanceOfType(component)) return component;
        return null;
    }

    bool Find(string name, out ClipState state)
    {
        if (byName.TryGetValue(name, out state!)) return true;
        Detached(name);
        return false;
    }

    /// <summary>The stand-in for a clip the player lacks; made (and warned about) once per name.</summary>
    ClipState Detached(string name)
    {
        if (detached.TryGetValue(name, out var state)) return state;
        Log.Warning($"'{SceneObject.Name}' has no clip '{name}'; calls on it do nothing.");
        state = new ClipState(name, null);
        detached[name] = state;
        return state;
    }

    static bool Affects(PlayMode mode, ClipState played, ClipState other) => mode == PlayMode.StopAll || other.Layer == played.Layer;
}
