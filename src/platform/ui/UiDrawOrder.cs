namespace ZombieHunt.Platform.UI;

/// <summary>
/// Lists the effective UI elements in drawing order: UI root objects by <see cref="UiElement.Order"/>, then the order
/// they were made in; within a root, parents before children, siblings by Order then child index.
/// </summary>
internal sealed class UiDrawOrder
{
    readonly List<UiElement> elements = new();
    readonly List<Transform> roots = new();
    readonly List<Transform> pending = new();

    public void Forget()
    {
        elements.Clear();
        roots.Clear();
        pending.Clear();
    }

    public List<UiElement> Collect(Engine engine)
    {
        elements.Clear();
        roots.Clear();
        var registry = engine.Registry<UiElement>();
        for (int i = 0; i < registry.Count; i++)
        {
            var root = registry[i].Transform.Root;
            if (!roots.Contains(root)) roots.Add(root);
        }
        if (roots.Count > 1 && engine.HasScene) SortRoots(engine.Scene);
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        return elements;
    }

    void SortRoots(Scene scene)
    {
        var objects = scene.Objects;
        for (int i = 1; i < roots.Count; i++)
        {
            var item = roots[i];
            int j = i - 1;
            while (j >= 0 && Before(item, roots[j], objects)) { roots[j + 1] = roots[j]; j--; }
            roots[j + 1] = item;
        }
    }

    static bool Before(Transform a, Transform b, IReadOnlyList<SceneObject> objects)
    {
        int orderA = OrderOf(a), orderB = OrderOf(b);
        if (orderA != orderB) return orderA < orderB;
        return IndexOf(objects, a.SceneObject) < IndexOf(objects, b.SceneObject);
    }

    static int IndexOf(IReadOnlyList<SceneObject> objects, SceneObject obj)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i] == obj) return i;
        return int.MaxValue;
    }

    void Visit(Transform node)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiElement { IsEffective: true } element) elements.Add(element);

        // Children go on a shared stack; each level sorts its own segment, deeper levels push and pop above it.
        int start = pending.Count;
        for (int i = 0; i < node.ChildCount; i++) InsertByOrder(node.GetChild(i), start);
        int end = pending.Count;
        for (int i = start; i < end; i++) Visit(pending[i]);
        pending.RemoveRange(start, end - start);
    }

    void InsertByOrder(Transform child, int start)
    {
        int order = OrderOf(child);
        int at = pending.Count;
        while (at > start && OrderOf(pending[at - 1]) > order) at--;
        pending.Insert(at, child);
    }

    static int OrderOf(Transform t) => t.SceneObject.GetComponent<UiElement>()?.Order ?? 0;
}
