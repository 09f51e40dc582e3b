namespace ZombieHunt.Platform.Input;

/// <summary>
/// The named axes. Each frame collects a target from button pairs and values from analog sources; the smoothed value
/// of a button axis chases its target, and the axis reads whichever of the two is larger in size.
/// </summary>
internal sealed class AxisStates
{
    readonly Dictionary<string, int> ids = new();
    float[] analog = [];
    float[] target = [];
    float[] smoothed = [];
    float[] value = [];
    float[] raw = [];
    AxisBinding?[] smoothing = [];

    public int Find(string name) => ids.TryGetValue(name, out int id) ? id : -1;

    public int Id(string name)
    {
        if (ids.TryGetValue(name, out int id)) return id;
        id = ids.Count;
        ids.Add(name, id);
        int size = id + 1;
        Array.Resize(ref analog, size);
        Array.Resize(ref target, size);
        Array.Resize(ref smoothed, size);
        Array.Resize(ref value, size);
        Array.Resize(ref raw, size);
        Array.Resize(ref smoothing, size);
        return id;
    }

    /// <summary>The first button pair bound to an axis sets how it smooths.</summary>
    public void SetSmoothing(int id, AxisBinding binding) => smoothing[id] = binding;

    public void ClearSmoothing() => Array.Clear(smoothing);

    public void BeginFrame()
    {
        Array.Clear(analog);
        Array.Clear(target);
    }

    public void PushAnalog(int id, float v) => analog[id] = Larger(analog[id], v);
    public void PushTarget(int id, float v) => target[id] = Larger(target[id], v);

    public void EndFrame(float dt)
    {
        for (int i = 0; i < value.Length; i++)
        {
            if (smoothing[i] is { } binding) smoothed[i] = Chase(smoothed[i], target[i], binding, dt);
            value[i] = Larger(smoothed[i], analog[i]);
            raw[i] = Larger(target[i], analog[i]);
        }
    }

    public float Value(string name) => Find(name) is >= 0 and var id ? value[id] : 0f;
    public float Raw(string name) => Find(name) is >= 0 and var id ? raw[id] : 0f;

    static float Chase(float current, float goal, AxisBinding binding, float dt)
    {
        if (goal != 0f && binding.Snap && current != 0f && MathF.Sign(current) != MathF.Sign(goal)) current = 0f;
        float rate = goal != 0f ? binding.Sensitivity : binding.Gravity;
        if (float.IsPositiveInfinity(rate)) return goal;
        float step = rate * dt;
        return MathF.Abs(goal - current) <= step ? goal : current + MathF.Sign(goal - current) * step;
    }

    static float Larger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
