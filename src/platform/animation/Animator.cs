using System.Numerics;

namespace ZombieHunt.Platform.Animation;

/// <summary>
/// Holds integer parameters by name and shows the motion that its <see cref="Controller"/> maps the driving parameter's
/// value to. A change of motion restarts the new one from time 0 and blends into it from the pose shown at that moment
/// over the controller's blend time. Sampled by the engine once a frame after LateUpdate, with game time; the rig's
/// parts are looked up, and their rest poses taken, the first time it samples (again after <see cref="Rebind"/>).
/// </summary>
public sealed class Animator : Component, IAnimated
{
    readonly Dictionary<string, int> parameters = new();
    AnimatorController? controller;
    Transform?[] parts = [];
    PartPose[] rest = [];
    PartPose[] from = [];
    PartPose[] target = [];
    PartPose[] shown = [];
    bool bound;
    bool showing;
    PoseSet? motion;
    int motionValue;
    float blendElapsed;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Rebind();
        }
    }

    /// <summary>Multiplies the game time the motions advance by.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds since the current motion started.</summary>
    public float MotionTime { get; private set; }

    /// <summary>The motion shown, or null before the first sample or when the value maps to none.</summary>
    public PoseSet? CurrentMotion => motion;

    public void SetInteger(string name, int value) => parameters[name] = value;

    /// <summary>The parameter's value; 0 for a parameter never set.</summary>
    public int GetInteger(string name) => parameters.TryGetValue(name, out int value) ? value : 0;

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    /// <summary>Looks the rig's parts up again and takes their current poses as the rest pose.</summary>
    public void Rebind()
    {
        bound = false;
        showing = false;
        motion = null;
    }

    protected override void OnEnable() => Engine.Registry<IAnimated>().Add(this);

    protected override void OnDisable() => Engine.Registry<IAnimated>().Remove(this);

    void IAnimated.Sample(float deltaTime)
    {
        if (controller is null) return;
        if (!bound) Bind(controller);
        int value = GetInteger(controller.Parameter);
        if (!showing || value != motionValue) Select(controller, value);
        if (motion is null) return;
        MotionTime += deltaTime * Speed;
        Evaluate(motion);
        BlendAndWrite(controller, deltaTime);
    }

    void Select(AnimatorController rig, int value)
    {
        var next = rig.MotionFor(value);
        motionValue = value;
        if (next is null)
        {
            showing = true;
            motion = null;
            return;
        }
        if (showing) Array.Copy(shown, from, shown.Length);
        blendElapsed = showing ? 0f : rig.BlendTime;
        showing = true;
        motion = next;
        MotionTime = 0f;
    }

    void Evaluate(PoseSet current)
    {
        Array.Copy(rest, target, rest.Length);
        float length = MathF.Max(current.Length, 1e-4f);
        float time = current.Loops ? Wrap(MotionTime, length) : Math.Clamp(MotionTime, 0f, length);
        current.Write(time, target);
    }

    void BlendAndWrite(AnimatorController rig, float deltaTime)
    {
        blendElapsed += deltaTime;
        float t = rig.BlendTime > 0f ? Math.Clamp(blendElapsed / rig.BlendTime, 0f, 1f) : 1f;
        for (int i = 0; i < parts.Length; i++)
        {
            shown[i] = t >= 1f ? target[i] : PartPose.Lerp(from[i], target[i], t);
            var part = parts[i];
            if (part is null || part.SceneObject.IsDestroyed) continue;
            part.LocalPosition = shown[i].Position;
            part.LocalRotation = shown[i].Rotation;
        }
    }

    void Bind(AnimatorController rig)
    {
        int count = rig.Parts.Count;
        parts = new Transform?[count];
        rest = new PartPose[count];
        from = new PartPose[count];
        target = new PartPose[count];
        shown = new PartPose[count];
        for (int i = 0; i < count; i++)
        {
            string path = rig.Parts[i];
            var part = path.Length == 0 ? Transform : Transform.Find(path);
            if (part is null) Log.Warning($"The animator on '{SceneObject.Name}' has no part '{path}'; that part stays still.");
            parts[i] = part;
            rest[i] = part is null ? new PartPose(Vector3.Zero, Quaternion.Identity) : new PartPose(part.LocalPosition, part.LocalRotation);
            shown[i] = rest[i];
        }
        bound = true;
    }

    static float Wrap(float time, float length)
    {
        float wrapped = time % length;
        return wrapped < 0f ? wrapped + length : wrapped;
    }
}
