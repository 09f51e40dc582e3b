namespace ZombieHunt.Platform.Animation;

/// <summary>
/// The playback of one clip in a <see cref="ClipPlayer"/>: its time, speed (negative plays backward), layer, blend
/// weight and whether it plays. The state a player hands out for a name it lacks is detached: it reads as a stopped
/// clip of length 0 and ignores every write.
/// </summary>
public sealed class ClipState
{
    float speed = 1f;
    float time;
    int layer;
    float weight;
    bool enabled;
    WrapMode wrapMode;

    internal ClipState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
        wrapMode = clip?.WrapMode ?? WrapMode.Once;
    }

    public string Name { get; }

    /// <summary>The clip played, or null for a detached state.</summary>
    public AnimationClip? Clip { get; }

    public bool IsDetached => Clip is null;
    public float Length => Clip?.Length ?? 0f;

    public float Speed
    {
        get => speed;
        set { if (!IsDetached && float.IsFinite(value)) speed = value; }
    }

    /// <summary>Seconds from the start. A looping clip keeps it within one length; other clips may run past either end.</summary>
    public float Time
    {
        get => time;
        set { if (!IsDetached && float.IsFinite(value)) time = wrapMode == WrapMode.Loop ? Wrap(value) : value; }
    }

    /// <summary>Time in lengths: 1 is the end. Beyond 1 a clip that does not loop shows its end pose.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>Clips on higher layers override lower ones where both animate the same value.</summary>
    public int Layer
    {
        get => layer;
        set { if (!IsDetached) layer = value; }
    }

    /// <summary>The blend weight in 0..1; setting it cancels a fade in progress.</summary>
    public float Weight
    {
        get => weight;
        set
        {
            if (IsDetached || !float.IsFinite(value)) return;
            weight = Math.Clamp(value, 0f, 1f);
            Fading = false;
        }
    }

    /// <summary>True while the clip plays; clearing it stops the clip where it is (without rewinding).</summary>
    public bool Enabled
    {
        get => enabled;
        set { if (!IsDetached) enabled = value; }
    }

    public WrapMode WrapMode
    {
        get => wrapMode;
        set
        {
            if (IsDetached) return;
            wrapMode = value;
            if (value == WrapMode.Loop) time = Wrap(time);
        }
    }

    internal bool Fading { get; private set; }
    internal float FadeTarget { get; private set; }
    internal float FadeRate { get; private set; }

    /// <summary>Filled by the player: the binding index of each of the clip's curves, −1 where its target is missing.</summary>
    internal int[] Bindings { get; set; } = [];

    internal bool Bound { get; set; }

    /// <summary>Set while sampling: the clip ran off its end or faded out, and stops once this frame's pose is written.</summary>
    internal bool Finished { get; set; }

    internal void FadeTo(float target, float seconds)
    {
        FadeTarget = target;
        FadeRate = MathF.Abs(target - weight) / seconds;
        Fading = FadeRate > 0f;
        if (!Fading) weight = target;
    }

    /// <summary>Moves the weight toward its fade target; true when a fade out has just reached 0.</summary>
    internal bool AdvanceFade(float deltaTime)
    {
        if (!Fading) return false;
        float step = FadeRate * deltaTime;
        if (MathF.Abs(FadeTarget - weight) <= step)
        {
            weight = FadeTarget;
            Fading = false;
            return weight <= 0f;
        }
        weight += weight < FadeTarget ? step : -step;
        return false;
    }

    /// <summary>Advances the time; true when a clip that plays once has run off its end.</summary>
    internal bool AdvanceTime(float deltaTime)
    {
        time += deltaTime * speed;
        float length = Length;
        switch (wrapMode)
        {
            case WrapMode.Loop:
                time = Wrap(time);
                return false;
            case WrapMode.Once:
                return speed >= 0f ? time >= length : time <= 0f;
            default:
                return false;
        }
    }

    /// <summary>The time at which to sample the pose: within 0..length.</summary>
    internal float PoseTime => Math.Clamp(time, 0f, Length);

    internal void Halt()
    {
        enabled = false;
        Fading = false;
        time = 0f;
    }

    float Wrap(float value)
    {
        float length = Length;
        if (length <= 0f) return 0f;
        value %= length;
        return value < 0f ? value + length : value;
    }
}
