using System.Numerics;

namespace ZombieHunt.Platform.UI;

/// <summary>
/// A rectangle on the screen. The anchors are fractions of the parent rectangle (the nearest parent object with a UI
/// element, else the window), (0, 0) its top-left corner and (1, 1) its bottom-right. <see cref="OffsetMin"/> moves
/// the top-left corner from the point at <see cref="AnchorMin"/>, <see cref="OffsetMax"/> the bottom-right corner from
/// the point at <see cref="AnchorMax"/>; offsets are pixels at the reference resolution, scaled with the window
/// (see <see cref="UiLayout"/>). The rectangle and <see cref="Order"/> belong to the object: every UI element on one
/// object (an image and its button, say) reads and writes the same values, those of the first element added.
/// Elements draw parents first, then children by <see cref="Order"/>, then child index; on one object in the order
/// the elements were added. Elements of inactive objects neither draw nor take input.
/// </summary>
public abstract class UiElement : Component
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 offsetMin;
    Vector2 offsetMax;
    int order;
    UiElement? holder;

    public Vector2 AnchorMin { get => Holder.anchorMin; set => Holder.anchorMin = value; }
    public Vector2 AnchorMax { get => Holder.anchorMax; set => Holder.anchorMax = value; }
    /// <summary>Reference pixels from the point at <see cref="AnchorMin"/> to the rectangle's top-left corner.</summary>
    public Vector2 OffsetMin { get => Holder.offsetMin; set => Holder.offsetMin = value; }
    /// <summary>Reference pixels from the point at <see cref="AnchorMax"/> to the rectangle's bottom-right corner.</summary>
    public Vector2 OffsetMax { get => Holder.offsetMax; set => Holder.offsetMax = value; }
    /// <summary>Drawing order among siblings; larger draws later, on top.</summary>
    public int Order { get => Holder.order; set => Holder.order = value; }

    /// <summary>The device side's per-element state (text laid out for drawing), owned by the device side.</summary>
    public object? DeviceHandle { get; set; }

    /// <summary>Whether a pointer over this element stops there (and goes to it or the widget it belongs to).</summary>
    public virtual bool BlocksPointer { get; set; } = true;

    /// <summary>The rectangle in window pixels now.</summary>
    public UiRect ScreenRect => UiLayout.Resolve(this);

    /// <summary>The element whose rectangle this one sits in; null for the window.</summary>
    public UiElement? ParentElement
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var element = t.SceneObject.GetComponent<UiElement>();
                if (element is not null) return element;
            }
            return null;
        }
    }

    /// <summary>Whether a point in window pixels lies on the element; round controls narrow it.</summary>
    public virtual bool HitTest(Vector2 point) => ScreenRect.Contains(point);

    UiElement Holder
    {
        get
        {
            if (holder is { IsDestroyed: false }) return holder;
            if (!IsAttached) return this;
            holder = SceneObject.GetComponent<UiElement>() ?? this;
            if (holder != this) CopyLayoutTo(holder);
            return holder;
        }
    }

    // Values set before this element joined an object that already had one go to the shared holder.
    void CopyLayoutTo(UiElement target)
    {
        if (anchorMin == new Vector2(0.5f) && anchorMax == new Vector2(0.5f) && offsetMin == default && offsetMax == default && order == 0) return;
        target.anchorMin = anchorMin;
        target.anchorMax = anchorMax;
        target.offsetMin = offsetMin;
        target.offsetMax = offsetMax;
        target.order = order;
    }

    protected override void OnEnable() => Engine.Registry<UiElement>().Add(this);
    protected override void OnDisable() => Engine.Registry<UiElement>().Remove(this);
}
