namespace ZombieHunt.Platform.Animation;

/// <summary>
/// What an <see cref="Animator"/> shows: the parts of the rig (paths from the animator's object, "" for the object
/// itself), the integer parameter that picks the motion, and the motion for each of its values. Shared by every
/// animator of the same kind of model.
/// </summary>
public sealed class AnimatorController
{
    readonly Dictionary<int, PoseSet> motions = new();
    readonly string[] parts;

    public AnimatorController(string parameter, params string[] parts)
    {
        Parameter = parameter;
        this.parts = parts.ToArray();
    }

    /// <summary>The integer parameter whose value selects the motion.</summary>
    public string Parameter { get; }

    public IReadOnlyList<string> Parts => parts;

    /// <summary>Seconds over which the pose blends into a newly selected motion.</summary>
    public float BlendTime { get; set; } = 0.2f;

    /// <summary>The motion for values that have none of their own; with none, such values keep the last pose.</summary>
    public PoseSet? Fallback { get; set; }

    public AnimatorController Map(int value, PoseSet motion)
    {
        motions[value] = motion ?? throw new ArgumentNullException(nameof(motion));
        return this;
    }

    public PoseSet? MotionFor(int value) => motions.TryGetValue(value, out var motion) ? motion : Fallback;
}
