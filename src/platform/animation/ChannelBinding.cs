using System.Numerics;

namespace ZombieHunt.Platform.Animation;

/// <summary>
/// One value a clip player writes (a transform's position, rotation or scale, or a component's float), and the blend
/// of the frame being sampled. Layers are added from the highest down; each takes its share of what the layers above
/// left, and what is left at the end keeps the value the target already had.
/// </summary>
internal sealed class ChannelBinding
{
    Vector4 sum;
    float remaining;
    float takenThisLayer;
    int layer;
    Vector4 current;

    public ChannelBinding(ClipChannel channel, Transform transform, Component? component, FloatMember? member)
    {
        Channel = channel;
        Transform = transform;
        Component = component;
        Member = member;
    }

    public ClipChannel Channel { get; }
    public Transform Transform { get; }
    public Component? Component { get; }
    public FloatMember? Member { get; }
    public bool Touched { get; private set; }

    public bool IsGone => Transform.SceneObject.IsDestroyed || Component is { IsDestroyed: true };

    public void BeginFrame()
    {
        sum = Vector4.Zero;
        remaining = 1f;
        takenThisLayer = 0f;
        layer = int.MinValue;
        Touched = false;
    }

    /// <summary>Adds a sampled value with the clip's weight within its layer (already normalised).</summary>
    public void Add(Vector4 value, float weight, int clipLayer)
    {
        if (!Touched) current = Read();
        if (clipLayer != layer)
        {
            remaining = MathF.Max(0f, remaining - takenThisLayer);
            takenThisLayer = 0f;
            layer = clipLayer;
        }
        float share = weight * remaining;
        if (share <= 0f) return;
        if (Channel == ClipChannel.Rotation && Vector4.Dot(value, current) < 0f) value = -value;
        sum += value * share;
        takenThisLayer += share;
        Touched = true;
    }

    public void Write()
    {
        if (!Touched) return;
        float left = MathF.Max(0f, remaining - takenThisLayer);
        var blended = sum + current * left;
        switch (Channel)
        {
            case ClipChannel.Position:
                Transform.LocalPosition = new Vector3(blended.X, blended.Y, blended.Z);
                break;
            case ClipChannel.Scale:
                Transform.LocalScale = new Vector3(blended.X, blended.Y, blended.Z);
                break;
            case ClipChannel.Rotation:
                if (blended.LengthSquared() > 1e-12f) Transform.LocalRotation = new Quaternion(blended.X, blended.Y, blended.Z, blended.W);
                break;
            case ClipChannel.Float:
                Member!.Set(Component!, blended.X);
                break;
        }
    }

    Vector4 Read()
    {
        switch (Channel)
        {
            case ClipChannel.Position:
                return new Vector4(Transform.LocalPosition, 0f);
            case ClipChannel.Scale:
                return new Vector4(Transform.LocalScale, 0f);
            case ClipChannel.Rotation:
                var q = Transform.LocalRotation;
                return new Vector4(q.X, q.Y, q.Z, q.W);
            default:
                return new Vector4(Member!.Get(Component!), 0f, 0f, 0f);
        }
    }
}
