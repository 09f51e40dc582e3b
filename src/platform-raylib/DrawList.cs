namespace ZombieHunt.Platform.Raylib;

/// <summary>Things to draw this frame with their depth along the view, sorted without allocating.</summary>
internal sealed class DrawList<T>(bool frontToBack) where T : class
{
    T[] items = new T[256];
    float[] keys = new float[256];

    public int Count { get; private set; }

    public T this[int index] => items[index];

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public void Add(T item, float depth)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }
        items[Count] = item;
        keys[Count] = frontToBack ? depth : -depth;
        Count++;
    }

    public void Sort() => Array.Sort(keys, items, 0, Count);
}
