namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Things to draw this frame, each with its depth along the view and the point lights that reach it, sorted without
/// allocating: see-through lists strictly far to near; opaque ones by their lights (fewer shader switches), then near
/// to far (hidden pixels are skipped early).
/// </summary>
internal sealed class DrawList<T>(bool opaque) where T : class
{
    const float MaxDepthKey = 60000f;

    T[] items = new T[256];
    int[] lights = new int[256];
    float[] keys = new float[256];
    int[] order = new int[256];

    public int Count { get; private set; }

    public T this[int index] => items[order[index]];

    /// <summary>The lights of the item at this place in drawing order (bit per light of the frame).</summary>
    public int LightsOf(int index) => lights[order[index]];

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public void Add(T item, float depth, int lightMask)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref lights, Count * 2);
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref order, Count * 2);
        }
        items[Count] = item;
        lights[Count] = lightMask;
        keys[Count] = opaque ? lightMask * (MaxDepthKey + 1f) + Math.Clamp(depth, 0f, MaxDepthKey) : -depth;
        order[Count] = Count;
        Count++;
    }

    public void Sort() => Array.Sort(keys, order, 0, Count);
}
